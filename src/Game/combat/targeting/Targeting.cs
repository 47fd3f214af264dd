using DrumvaleTools.Core.Randoms;

namespace Gameplay.Combat;

/// <summary>An authored choice of enemies, or of places on the stair. Only heights count: "closest" is lowest.</summary>
public struct Targeting
{
    public TargetMode Mode;
    [Count] public int Count;

    /// <summary>The least and the greatest difference in height.</summary>
    public Vector2 RangeInterval;

    /// <summary>The height offsets of <see cref="TargetMode.ManualNoTarget"/>.</summary>
    public float[]? ManualHeigths;

    public enum TargetMode
    {
        None,
        ManualNoTarget,
        Closest,
        ClosestInRange,
        Random,
        RandomInRange,
        RandomNoTargetInRange,
        SequenceNoTargetInRange,
        AllInRange,
        All,

        /// <summary>Leaves the choice to the attack scheduler.</summary>
        BaseTarget,
    }

    public readonly bool IsPositionBased() =>
        Mode is TargetMode.ManualNoTarget or TargetMode.RandomNoTargetInRange or TargetMode.SequenceNoTargetInRange;

    /// <summary>Empty when nobody was found; null for the modes that do not look for enemies.</summary>
    public readonly Transform[]? GetTargets(Vector3 position) => Mode switch
    {
        TargetMode.Closest => TargetingUtils.GetClosestTargets(Count, position),
        TargetMode.ClosestInRange => TargetingUtils.GetClosestTargetsInRange(Count, RangeInterval, position),
        TargetMode.Random => TargetingUtils.GetRandomTargets(Count),
        TargetMode.RandomInRange => TargetingUtils.GetRandomTargetsInRange(Count, RangeInterval, position),
        TargetMode.AllInRange => TargetingUtils.GetAllInInRange(RangeInterval, position),
        TargetMode.All => TargetingUtils.GetEnemiesTransformArray(),
        _ => null,
    };

    /// <summary>Points on the stair's centre line or, for the modes that look for enemies, where those stand.</summary>
    public readonly Vector3[] GetPositions(Vector3 position)
    {
        if (!IsPositionBased())
        {
            return Array.ConvertAll(GetTargets(position) ?? [], target => target.Position);
        }

        var stair = GameLoop.Module<StairModule>().Stair;
        return Array.ConvertAll(GetHeightOffsets(), offset => stair.GetPositionAt(position.Y + offset));
    }

    private readonly float[] GetHeightOffsets()
    {
        if (Mode == TargetMode.ManualNoTarget)
        {
            return ManualHeigths ?? [];
        }

        var random = new Xorshift(TargetingUtils.Seed);
        var offsets = new float[Math.Max(0, Count)];
        for (var i = 0; i < offsets.Length; i++)
        {
            var share = Mode == TargetMode.RandomNoTargetInRange ? random.NextFloat() : i / MathF.Max(1, Count - 1);
            offsets[i] = RangeInterval.X + share * (RangeInterval.Y - RangeInterval.X);
        }

        return offsets;
    }
}
