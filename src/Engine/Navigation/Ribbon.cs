namespace Newel.Engine;

/// <summary>
/// A band that winds up around a vertical axis, from +X towards +Z. A place on it is a pair: X is how far outside the centre
/// line it lies, Y how far along that line, both in world units.
/// </summary>
public struct Ribbon(Vector3 origin, float innerRadius, float outerRadius, float slope)
{
    public Vector3 Origin = origin;
    public float InnerRadius = innerRadius;
    public float OuterRadius = outerRadius;

    /// <summary>The height gained in one turn.</summary>
    public float Slope = slope;

    public readonly float Radius => (InnerRadius + OuterRadius) / 2;

    public readonly float HalfWidth => (OuterRadius - InnerRadius) / 2;

    private readonly float TurnLength => MathF.Tau * Radius;

    public readonly float AlongAt(float height) => height / Slope * TurnLength;

    public readonly float HeightAt(float along) => along / TurnLength * Slope;

    /// <summary>How much longer than on the centre line the way is at some side.</summary>
    public readonly float StretchAt(float side) => (Radius + side) / Radius;

    public readonly Vector3 ToWorld(Vector2 place) =>
        Origin.WithY(HeightAt(place.Y)) + OutwardAt(place.Y) * (Radius + place.X);

    /// <summary>Turns a direction on the ribbon into a level one in the world.</summary>
    public readonly Vector3 ToWorldDirection(Vector2 direction, float along)
    {
        var outward = OutwardAt(along);
        return outward * direction.X + new Vector3(-outward.Z, 0, outward.X) * direction.Y;
    }

    /// <summary>The place straight above or below a point, on the nearest turn.</summary>
    public readonly Vector2 ToPlace(Vector3 point)
    {
        var flat = (point - Origin).WithY(0);
        var turn = MathF.Atan2(flat.Z, flat.X) / MathF.Tau;
        return new Vector2(flat.Length() - Radius, (turn + MathF.Round(point.Y / Slope - turn)) * TurnLength);
    }

    private readonly Vector3 OutwardAt(float along)
    {
        var (sin, cos) = MathF.SinCos(along / Radius);
        return new Vector3(cos, 0, sin);
    }
}
