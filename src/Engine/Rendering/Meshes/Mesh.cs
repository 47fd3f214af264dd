namespace Newel.Engine;

/// <summary>Triangles composed of coloured primitives, built when first needed. Fronts wind clockwise.</summary>
public sealed class Mesh : Asset, ILoadHook
{
    /// <summary>
    /// The most points that a mesh may be built of, as counted from its pieces before it is built: repeats multiply through
    /// the pieces inside them, so each repeat's own bound does not bound the whole. The largest shipped mesh counts about
    /// 22,000, and one that counts 830,000 takes about 330 MB once built and drawn.
    /// </summary>
    public const long MostPoints = 1_000_000;

    public List<MeshPiece> Pieces = [];

    // Counted when read, so that a mesh that includes this one counts it too.
    private long _points;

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

    /// <summary>A mesh that includes itself, at once or through others, could never be built; nor could one of too many points.</summary>
    void ILoadHook.OnLoaded()
    {
        RefuseInclusionOfItself();
        _points = PointsOf(Pieces);
        if (_points > MostPoints)
            throw new FormatException($"its pieces and their repeats would build it of more than {MostPoints} points");
    }

    // Kept just past the bound, so that deep repeats cannot overflow.
    private static long PointsOf(List<MeshPiece> pieces)
    {
        var points = 0L;
        foreach (var piece in pieces)
        {
            var copies = Math.Max(piece.Repeat?.Count ?? 1, 0) * (piece.Mirror == MirrorAxis.None ? 1L : 2L);
            var one = PointsOfOne(piece) + (piece.Mesh?._points ?? 0) + PointsOf(piece.Pieces);
            points = Math.Min(points + (copies * one), MostPoints + 1);
        }

        return points;
    }

    // More than a piece's surface has, with room for its caps.
    private static long PointsOfOne(MeshPiece piece) => piece.Shape == Shape.Group
        ? 0
        : (piece.Segments + 1L) * (Math.Max(piece.Points.Length, piece.Segments / 2) + 4);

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

    private void RefuseInclusionOfItself()
    {
        foreach (var piece in Tree(this))
        {
            if (piece.Mesh is not { } included || !Includes(included, this))
                continue;

            var problem = included == this
                ? "a mesh may not include itself"
                : $"a mesh may not include itself, as this one does through {(included.ContentName is "" ? included.Name : included.ContentName)}";
            if (ContentNode.Of(piece)?["Mesh"] is { } blamed)
                throw blamed.Error(problem);
            throw new FormatException(problem);
        }
    }

    /// <summary>Whether the mesh is <paramref name="sought"/> or includes it, however deep; each mesh is looked through once.</summary>
    private static bool Includes(Mesh mesh, Mesh sought)
    {
        var (seen, toSee) = (new HashSet<Mesh> { mesh }, new Stack<Mesh>([mesh]));
        while (toSee.TryPop(out var next))
        {
            if (next == sought)
                return true;
            foreach (var piece in Tree(next))
            {
                if (piece.Mesh is { } included && seen.Add(included))
                    toSee.Push(included);
            }
        }

        return false;
    }

    /// <summary>The mesh's own pieces and theirs, without following the meshes that they include.</summary>
    private static IEnumerable<MeshPiece> Tree(Mesh mesh)
    {
        var toSee = new Stack<MeshPiece>(mesh.Pieces);
        while (toSee.TryPop(out var piece))
        {
            yield return piece;
            foreach (var inner in piece.Pieces)
                toSee.Push(inner);
        }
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
