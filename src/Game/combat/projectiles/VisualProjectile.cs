namespace Gameplay.Combat;

/// <summary>Flies straight along its throw, whatever its thrower was doing.</summary>
public sealed class VisualProjectile : BaseProjectile, IMove
{
    protected override void ComputeVelocity(ref Vector3 velocity, float dt) => velocity = InitialThrowDirection * _speed;

    protected override void ComputeRotation(ref Quaternion orientation, float dt) =>
        orientation = Rotations.Look(InitialThrowDirection);
}
