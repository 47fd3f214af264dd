/// <summary>An <see cref="Entity"/> whose rigid body is moved every physics step.</summary>
public interface IPhysicMove
{
    RigidBody Rbody { get; }

    Vector3 Velocity { get; }
}
