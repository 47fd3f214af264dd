namespace Gameplay.Combat;

/// <summary>An optional limit on the distance to the target. Exactly at the limit is too far.</summary>
public struct RangeCondition
{
    public bool HasRange;
    [Distance] public float Range;

    public readonly bool IsInRangeSq(float rangeSq) => !HasRange || rangeSq < Range * Range;
}
