namespace Gameplay.Combat;

/// <summary>Flies straight, with whatever speed it inherited on top of its own.</summary>
public sealed class Bullet : BaseProjectile, IMove
{
    protected override void ComputeVelocity(ref Vector3 velocity, float dt) =>
        velocity = InitialThrowDirection * _speed + _inheritedVelocity;
}
