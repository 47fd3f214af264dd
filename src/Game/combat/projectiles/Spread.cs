using Quillon;

namespace Gameplay.Combat;

/// <summary>Tilts a shot: at random within an angle, or always by the same offset in the shot's own frame.</summary>
public struct Spread
{
    public bool IsRandom;
    public Vector3 SpreadOffset;
    public float SpreadAngle;

    public readonly Vector3 GetDirection(Vector3 direction) => (IsRandom
        ? MathExtension.RandomVector3(direction, SpreadAngle, allowInferiorValues: true)
        : direction + Rotations.Look(direction).Rotate(SpreadOffset)).Normalized();
}
