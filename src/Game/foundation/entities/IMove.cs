/// <summary>An <see cref="Entity"/> whose transform is moved every frame.</summary>
public interface IMove
{
    Transform Transform { get; }

    Vector3 Velocity { get; }
}
