namespace DrumvaleTools.Core.Randoms;

/// <summary>
/// The game's seeded generator: 32-bit xorshift. A draw uses the current state and then advances it.
/// It is a mutable value, so keep it in a field that is not readonly.
/// </summary>
public struct Xorshift
{
    /// <summary>Starts one step after <paramref name="seed"/>. A seed of 0 stays 0 for ever.</summary>
    public Xorshift(uint seed) => State = Step(seed);

    public uint State { get; private set; }

    public uint NextUInt()
    {
        var drawn = State;
        State = Step(drawn);
        return drawn;
    }

    /// <summary>An index in [0, count).</summary>
    public int NextInt(int count) => (int)((ulong)NextUInt() * (uint)count >> 32);

    /// <summary>An integer in [min, max).</summary>
    public int NextInt(int min, int max) => min + NextInt(max - min);

    /// <summary>A fraction in [0, 1), from the top 23 bits.</summary>
    public float NextFloat() => BitConverter.UInt32BitsToSingle(0x3F800000 | NextUInt() >> 9) - 1;

    public float NextFloat(float min, float max) => NextFloat() * (max - min) + min;

    private static uint Step(uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        return state ^ state << 5;
    }
}
