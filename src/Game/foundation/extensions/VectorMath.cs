/// <summary>Vector operations that the engine does not have.</summary>
public static class VectorMath
{
    /// <summary>Flattens the vector onto a plane through the origin. A degenerate normal leaves it as it is.</summary>
    public static Vector3 PlaneProjection(Vector3 v, Vector3 planeNormal)
    {
        var along = planeNormal * (Vector3.Dot(v, planeNormal) / planeNormal.LengthSquared());
        return float.IsFinite(along.X) && float.IsFinite(along.Y) && float.IsFinite(along.Z) ? v - along : v;
    }
}
