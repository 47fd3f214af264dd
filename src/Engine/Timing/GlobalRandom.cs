namespace Newel.Engine;

/// <summary>The run's random numbers: one seed gives one sequence.</summary>
public static class GlobalRandom
{
    private static Random _random = new(0);

    /// <summary>From 0 up to, but without, 1.</summary>
    public static float Value => _random.NextSingle();

    public static void Seed(int seed) => _random = new Random(seed);

    public static float Range(float min, float max) => Maths.LerpUnclamped(min, max, Value);

    /// <summary>From <paramref name="min"/> up to, but without, <paramref name="max"/>; the former for an empty range.</summary>
    public static int Range(int min, int max) => max > min ? _random.Next(min, max) : min;
}
