namespace Quillon;

/// <summary>Range mapping and random directions.</summary>
public static class MathExtension
{
    /// <summary>A direction unlikely to be parallel to any that the game aims along.</summary>
    public static readonly Vector3 RANDOM_VECTOR = new(1.1f, 1.12f, 1.8f);

    /// <summary>Maps a value from one range to another, never leaving the second.</summary>
    public static float Remap(this float value, float iMin, float iMax, float fMin, float fMax) =>
        Maths.Lerp(fMin, fMax, Maths.InverseLerp(iMin, iMax, value));

    /// <summary>The same, with the four bounds packed into a rectangle's x, y, width and height.</summary>
    public static float Remap(this float value, Area rect) => value.Remap(rect.X, rect.Y, rect.Width, rect.Height);

    public static Vector3 RandomVector3(Vector3 range) => new(
        GlobalRandom.Range(-range.X, range.X), GlobalRandom.Range(-range.Y, range.Y), GlobalRandom.Range(-range.Z, range.Z));

    /// <summary>
    /// Tilts a direction to a random side, by the angle in degrees or by up to it. The result is not normalised.
    /// </summary>
    public static Vector3 RandomVector3(Vector3 dir, float angleRange, bool allowInferiorValues)
    {
        var angle = allowInferiorValues ? GlobalRandom.Range(0f, angleRange) : angleRange;
        var side = Rotations.AngleAxis(GlobalRandom.Range(0, 360), dir).Rotate(Vector3.Cross(dir, RANDOM_VECTOR));
        return dir + MathF.Sin(angle * Maths.DegToRad) * side;
    }
}
