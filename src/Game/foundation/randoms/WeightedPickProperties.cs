namespace DrumvaleTools.Core.Randoms;

/// <summary>What a <see cref="WeightedPicker{T}"/> is asked for.</summary>
public struct WeightedPickProperties
{
    public uint Seed;
    [Count] public int Count;
    public PickMode PickMode;
    public FillMode FillMode;
}
