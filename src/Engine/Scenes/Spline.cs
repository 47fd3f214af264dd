namespace Newel.Engine;

/// <summary>The control points of a curve that an authoring tool has traced.</summary>
public sealed class Spline : Component
{
    public List<Vector3> Points = [];
}
