using System.Runtime.InteropServices;

namespace Newel.Engine;

/// <summary>A corner of batched geometry, in world space. Its colour is not premultiplied.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector3 Position, Vector2 Uv, Color Color);
