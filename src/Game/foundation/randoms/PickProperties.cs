namespace DrumvaleTools.Core.Randoms;

/// <summary>What a <see cref="Picker{T}"/> is asked for.</summary>
public struct PickProperties
{
    public uint Seed;
    [Count] public int Count;
    public PickMode PickMode;
    public FillMode FillMode;
}
