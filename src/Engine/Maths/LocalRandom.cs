namespace Newel.Engine;

/// <summary>A private stream of random numbers, for looks and sounds that must not disturb the run's own.</summary>
internal struct LocalRandom(uint seed)
{
    // Spread out, since neighbouring seeds would otherwise begin alike.
    private uint _state = (seed * 0x9E3779B9) | 1;

    /// <summary>From 0 up to 1.</summary>
    public float Unit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / (float)(1 << 24);
    }

    /// <summary>From -1 up to 1.</summary>
    public float Signed() => 2 * Unit() - 1;

    public Vector3 Direction()
    {
        var height = Signed();
        var (sin, cos) = MathF.SinCos(Unit() * MathF.Tau);
        var radius = MathF.Sqrt(1 - height * height);
        return new Vector3(cos * radius, height, sin * radius);
    }
}
