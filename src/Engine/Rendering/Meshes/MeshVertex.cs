using System.Runtime.InteropServices;

namespace Newel.Engine;

/// <summary>A corner of a mesh, laid out as the drawing device reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct MeshVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public PackedColor Color;
    public byte Glow;
    public byte Sway;
    public byte Bone;
    public byte Paint;
}
