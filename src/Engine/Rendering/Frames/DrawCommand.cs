namespace Newel.Engine;

/// <summary>One step of a frame. Which fields count depends on its <see cref="Kind"/>.</summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>World to clip space for a view; object to world space for a mesh.</summary>
    public Matrix4x4 Matrix;

    public Camera? Camera;
    public Mesh? Mesh;
    public Material? Material;
    public Matrix4x4[]? Bones;
    public BatchStyle Style;

    /// <summary>Where in the list's <see cref="DrawList.Runs"/> the triangles to draw are named.</summary>
    public Range Runs;
}
