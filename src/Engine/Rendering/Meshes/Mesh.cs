namespace Newel.Engine;

/// <summary>Triangles composed of coloured primitives, built when first needed. Fronts wind clockwise.</summary>
public sealed class Mesh : Asset
{
    public List<MeshPiece> Pieces = [];

    private MeshVertex[]? _vertices;
    private int[] _indices = [];
    private Bounds _bounds;
    private MeshPatch[]? _patches;
    private MeshFaces? _faces;
    private bool _isBuilding;

    public ReadOnlySpan<MeshVertex> Vertices => Built()._vertices;

    public ReadOnlySpan<int> Indices => Built()._indices;

    public Bounds Bounds => Built()._bounds;

    /// <summary>Empty for a small mesh, and until the mesh has been readied for drawing.</summary>
    internal ReadOnlySpan<MeshPatch> Patches => _patches;

    /// <summary>The planes and bounds of the triangles, in the order that the mesh is drawn in.</summary>
    internal MeshFaces Faces
    {
        get
        {
            ReadyForDrawing();
            return _faces ??= MeshFaces.Of(Vertices, Indices);
        }
    }

    /// <summary>Merges meshes into one, each placed by its matrix.</summary>
    public static Mesh Combine(string name, IEnumerable<(Mesh Mesh, Matrix4x4 Matrix)> parts)
    {
        var builder = new MeshBuilder();
        foreach (var (mesh, matrix) in parts)
        {
            builder.Add(mesh, matrix);
        }

        return builder.ToMesh(name);
    }

    /// <summary>Reorders the triangles, so it comes before a drawing device takes its copy.</summary>
    internal void ReadyForDrawing() =>
        _patches ??= Indices.Length / 3 < MeshPatch.WorthSplitting ? [] : MeshPatch.Split(_vertices!, _indices);

    internal void SetGeometry(MeshVertex[] vertices, int[] indices)
    {
        _vertices = vertices;
        _indices = indices;
        var min = vertices.Length > 0 ? vertices[0].Position : Vector3.Zero;
        var max = min;
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }

        _bounds = Bounds.Between(min, max);
    }

    private Mesh Built()
    {
        if (_vertices is not null)
        {
            return this;
        }

        if (_isBuilding)
        {
            throw new InvalidOperationException($"The mesh {Name} includes itself.");
        }

        _isBuilding = true;
        var builder = new MeshBuilder();
        foreach (var piece in Pieces)
        {
            builder.Add(piece, Matrix4x4.Identity);
        }

        builder.Fill(this);
        return this;
    }
}
