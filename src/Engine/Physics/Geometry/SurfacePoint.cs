namespace Newel.Engine;

/// <summary>The place on a surface nearest to some point, its outward normal, and how far outside that point is.</summary>
internal readonly record struct SurfacePoint(Vector3 Point, Vector3 Normal, float Distance);
