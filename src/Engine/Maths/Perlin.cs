namespace Newel.Engine;

/// <summary>Smooth gradient noise: about one hill or hollow to each unit of the plane.</summary>
public static class Perlin
{
    /// <summary>From 0 to 1, and exactly a half at whole coordinates.</summary>
    public static float Sample(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (x - column, y - row);
        var below = float.Lerp(Slope(column, row, u, v), Slope(column + 1, row, u - 1, v), Fade(u));
        var above = float.Lerp(Slope(column, row + 1, u, v - 1), Slope(column + 1, row + 1, u - 1, v - 1), Fade(u));
        return Maths.Clamp01(0.5f + float.Lerp(below, above, Fade(v)) / MathF.Sqrt(2));
    }

    private static float Fade(float t) => t * t * t * (t * (6 * t - 15) + 10);

    private static float Slope(int column, int row, float u, float v)
    {
        var hash = (uint)column * 0x27D4EB2D ^ (uint)row * 0x165667B1;
        var (sin, cos) = MathF.SinCos(new LocalRandom(hash ^ (hash >> 15)).Unit() * MathF.Tau);
        return cos * u + sin * v;
    }
}
