namespace Newel.Engine;

/// <summary>Triangles composed of coloured primitives, built when first needed. Fronts wind clockwise.</summary>
public sealed class Mesh : Asset, ILoadHook
{
    /// <summary>
    /// The most points that a mesh may be built of, as counted from its pieces before it is built, never fewer than it is built
    /// of: repeats multiply through the pieces inside them, so each repeat's own bound does not bound the whole.
    /// </summary>
    public const long MostPoints = 1_000_000;

    /// <summary>
    /// The most points that all the meshes read may be built of together, as each is counted; a mesh that includes another
    /// counts it again, as it holds a copy. Each mesh drawn is built and kept, and one at <see cref="MostPoints"/> takes about
    /// 230 MB more to launch; the game's own count about 430,000 together.
    /// </summary>
    public const long MostPointsTogether = 2_000_000;

    // Of every mesh read since the engine started.
    private static long _pointsTogether;

    public List<MeshPiece> Pieces = [];

    // Counted when read, so that a mesh that includes this one counts it too.
    private long _points;

    private MeshVertex[]? _vertices;
    private int[] _indices = [];
    private Bounds _bounds;
    private MeshPatch[]? _patches;
    private MeshFaces? _faces;
    private bool _isBuilding;

    /// <summary>The points that the mesh may be built of at most, as counted when it was read.</summary>
    internal long CountedPoints => _points;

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
        if ((_pointsTogether += _points) > MostPointsTogether)
            throw new FormatException($"the meshes read by here would be built of more than {MostPointsTogether} points together, the most that all of them may");
    }

    [Startup(StartupPhase.Reset)]
    internal static void Reset() => _pointsTogether = 0;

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

    /// <summary>
    /// The corners of the faces of the piece's own primitive, as <see cref="Primitives"/> makes them: each makes at most one
    /// point, and at most three of the triangles' indices, so a mesh is never built of more than its pieces count.
    /// </summary>
    private static long PointsOfOne(MeshPiece piece)
    {
        var segments = Math.Max(1L, piece.Segments);
        var rings = Math.Max(2L, (piece.Segments + 2) / 4);
        var bevelled = piece.Bevel > 0f;
        return piece.Shape switch
        {
            Shape.Box => bevelled ? 96 : Extruded(4, rings: 2),
            Shape.Sphere => Turned((2 * rings) + 1, closed: false),
            Shape.Capsule => Turned(2 * (rings + 1), closed: false),
            Shape.Cylinder => Turned(bevelled ? 6 : 4, closed: false),
            Shape.Cone => Turned(3, closed: false),
            Shape.Torus => Turned(6, closed: true),
            Shape.Lathe => Turned(piece.Points.Length, piece.Closed),
            Shape.Extrusion => Extruded(piece.Points.Length, rings: bevelled ? 4 : 2),
            Shape.Quad => 4,
            _ => 0,
        };

        // A band of quads for each turn of the profile, and a triangle for each of its points but two in either cap.
        long Turned(long profile, bool closed) =>
            (segments * Math.Max(closed ? profile : profile - 1, 0) * 4) + (closed ? Caps(profile) : 0);

        static long Extruded(long outline, long rings) => ((rings - 1) * outline * 4) + Caps(outline);

        static long Caps(long outline) => 2 * Math.Max(outline - 2, 0) * 3;
    }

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
