/*
 * Checks the geometry that meshes are built into and the parts of it that a frame draws. The shape
 * tests load or build meshes and look at their triangles directly: their volume, their normals,
 * and their size against the count made beforehand. Another test has a mesh include itself,
 * straight or through others, and compares the whole message. The last two compose frames with a
 * camera and read the drawn runs, to see that patches are skipped only when they cannot be seen.
 * AreaNormal gives the facing that both the shape and the visibility checks rest on.
 */
namespace Newel.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// The volumes follow from the shapes: the box tapered to a point is 2 x 2 x 2 / 3 = 2.667, the
    /// L-shaped extrusion is 3 x 1, and the mirrored box repeated three times is six boxes of 1.
    /// Round shapes come out under their true volume, as flat sides cut inside the curve: the
    /// sphere has 4.17 and not 4.19.
    /// </summary>
    [Theory]
    [InlineData("Shape: Box, Size: [1, 2, 3]", 6f)]
    [InlineData("Shape: Box, Size: 2, Bevel: 0.1", 7.885f)]
    [InlineData("Shape: Box, Size: 2, Taper: 0", 2.667f)]
    [InlineData("Shape: Sphere, Size: 2, Segments: 64", 4.17f)]
    [InlineData("Shape: Capsule, Size: [2, 4, 2], Segments: 64", 10.45f)]
    [InlineData("Shape: Cylinder, Size: [2, 1, 4], Segments: 64", 6.273f)]
    [InlineData("Shape: Cone, Size: [2, 3, 2], Segments: 64", 3.137f)]
    [InlineData("Shape: Torus, Size: [5, 1, 5], Segments: 64", 8.15f)]
    [InlineData("Shape: Lathe, Closed: true, Angle: 90, Segments: 32, Points: [[1, 0], [1, 1], [2, 1], [2, 0]]", 2.355f)]
    [InlineData("Shape: Extrusion, Points: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]]", 3f)]
    [InlineData("Shape: Box, Position: [3, 0, 0], Mirror: X, Repeat: {Count: 3, Turn: [0, 40, 0]}", 6f)]
    [InlineData("Size: 2, Mirror: Z, Mesh: {Pieces: [{Shape: Box, Position: [0, 0, 2]}]}", 16f)]
    public void Every_shape_is_closed_and_faces_outwards(string piece, float volume)
    {
        using var engine = new TestEngine([("mesh", $"{{type: Mesh, Pieces: [{{Rotation: [10, 20, 30], {piece}}}]}}")]);
        var mesh = Assets.Load<Mesh>("mesh");

        // Measured from a point far away, where a hole or a face turned inside out cannot cancel.
        var apex = new Vector3(11, 7, -5);
        var triangles = mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3).ToArray();
        // Each triangle and the apex span a tetrahedron, whose signed volume is this product over
        // 6. Over a closed surface that faces outwards, the parts outside the shape cancel and its
        // volume is left; were all faces turned inwards, the sum would be negative.
        Assert.Equal(volume, triangles.Sum(corners => Vector3.Dot(corners[0].Position - apex, AreaNormal(corners))) / 6f, 0.03f);
        // Zero is let through, since a triangle without area has no direction to compare.
        Assert.All(triangles, corners => Assert.True(Vector3.Dot(AreaNormal(corners), corners[0].Normal) >= 0f));
    }

    /// <summary>Every shape, at every few segments and outlines, and placed twice over with what it includes.</summary>
    [Fact]
    public void A_mesh_is_never_built_of_more_points_than_it_was_counted_at()
    {
        // No outline, a single point, a triangle and a concave L, so that outlines too short to
        // enclose anything are counted as well.
        Vector2[][] outlines = [[], [new(1, 0)], [new(0, 0), new(1, 1), new(1, 0)], [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)]];
        var pieces =
            from shape in Enum.GetValues<Shape>()
            from segments in (int[])[0, 1, 2, 3, 7, 40]
            from points in outlines
            from closed in (bool[])[false, true]
            from bevel in (float[])[0f, 0.1f]
            from turn in ((float Angle, float Rise)[])[(360f, 0f), (90f, 0f), (360f, 1f)]
            select new MeshPiece
            {
                Shape = shape,
                Segments = segments,
                Points = points,
                Closed = closed,
                Bevel = bevel,
                Angle = turn.Angle,
                Rise = turn.Rise,
                Smooth = false,
            };
        foreach (var piece in pieces)
        {
            var inner = Counted(new Mesh { Pieces = [piece] });
            // Holds the piece both directly and through the inner mesh, under a mirror and a
            // repeat of two, so the count has to multiply as well as add. The inner mesh is built
            // first, as the outer one includes it.
            var outer = Counted(new Mesh { Pieces = [new MeshPiece { Mirror = MirrorAxis.X, Repeat = new PieceRepeat { Count = 2 }, Mesh = inner, Pieces = [piece] }] });

            // Names each value that varies, for with 288 pieces to a shape a failure could not be
            // told apart otherwise.
            var said = $"{piece.Shape}, {piece.Segments} segments, {piece.Points.Length} points, closed {piece.Closed}, bevel {piece.Bevel}, angle {piece.Angle}, rise {piece.Rise}";
            foreach (var mesh in (Mesh[])[inner, outer])
            {
                Assert.True(mesh.Vertices.Length <= mesh.CountedPoints, $"{said}: {mesh.Vertices.Length} points, counted {mesh.CountedPoints}");
                Assert.True(mesh.Indices.Length <= 3 * mesh.CountedPoints, $"{said}: {mesh.Indices.Length} indices, counted {mesh.CountedPoints}");
            }
        }

        // Each counted as if alone, for together they pass the bound of all meshes.
        static Mesh Counted(Mesh mesh)
        {
            // These meshes are made in code and not by Assets, so their load hook is called by
            // hand before the count is read.
            Mesh.Reset();
            ((ILoadHook)mesh).OnLoaded();
            return mesh;
        }
    }

    /// <summary>The first file is loaded; the others are there for it to include.</summary>
    [Theory]
    [InlineData("type: Mesh\nPieces:\n  - {Shape: Box}\n  - Pieces: [{Mesh: a}]", "", "", "a.yaml:4: Mesh: a mesh may not include itself")]
    [InlineData(
        "type: Mesh\nPieces: [{Shape: Box}, {Mesh: b}]", "type: Mesh\nPieces: [{Mesh: c}]", "type: Mesh\nPieces: [{Mesh: a}]",
        "a.yaml:2: Mesh: a mesh may not include itself, as this one does through b")]
    [InlineData(
        "type: Mesh\nPieces: [{Mesh: {Pieces: [{Shape: Box}, {Mesh: a}]}}]", "", "",
        "a.yaml:2: Mesh: a mesh may not include itself, as this one does through a")]
    public void A_mesh_that_includes_itself_is_refused_where_it_does(string a, string b, string c, string expected)
    {
        using var engine = new TestEngine([("a", a), ("b", b), ("c", c)]);

        // The line is the one in a where the chain starts, even when the mesh that closes the
        // circle is c.
        Assert.Equal(expected, Assert.Throws<ContentException>(() => Assets.Load<Mesh>("a")).Message);
    }

    [Fact]
    public void A_large_mesh_skips_much_but_never_a_triangle_that_the_camera_can_see()
    {
        using var engine = new TestEngine();
        var mesh = Assets.Load<Mesh>("worlds/parts/masonry");
        var renderer = new SceneObject("Wall").Add<MeshRenderer>();
        (renderer.Mesh, renderer.Transform.LocalScale) = (mesh, new Vector3(1, 2, -1));
        var camera = new SceneObject("Camera").Add<Camera>();

        for (var angle = 0; angle < 360; angle += 25)
        {
            camera.Transform.Rotation = Rotations.Euler(new Vector3(angle % 40, angle, 0));
            camera.Transform.Position = new Vector3(0, 6, 0) - camera.Transform.Forward * 9;
            // Holds places in the index list, not triangle numbers; hence the number times 3
            // below.
            var drawn = Drawing.Compose().Runs.ToArray().SelectMany(run => Enumerable.Range(run.First, run.Count)).ToHashSet();

            // Which side of a triangle's plane the eye is on stays the same under the object's
            // matrix, so in local space the mirroring scale needs no special case.
            var eye = renderer.Transform.ToLocal(camera.Transform.Position);
            foreach (var (number, corners) in mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3).Index())
            {
                var onScreen = camera.WorldToViewport(renderer.Transform.ToWorld(corners[0].Position)).XY();
                // Asks only for triangles that face the eye and have their first corner on the
                // screen; nothing is asked of the others.
                if (Vector3.Dot(AreaNormal(corners), eye - corners[0].Position) > 0 && new Area(0, 0, 1, 1).Contains(onScreen))
                    Assert.Contains(number * 3, drawn);
            }

            // Something must be drawn and at least a tenth skipped at each angle, not just on
            // average.
            Assert.InRange(drawn.Count, 1, mesh.Indices.Length * 0.9);
        }
    }

    /// <summary>A wall stands one to the right of the camera, and a shake carries the eye past it to two to the right.</summary>
    [Theory]
    [InlineData(1f, false, false)]
    [InlineData(1f, true, true)]
    [InlineData(-1f, false, true)]
    [InlineData(-1f, true, false)]
    public void A_large_mesh_is_skipped_by_whether_it_faces_the_eye_that_a_shake_has_moved(float facing, bool isShaken, bool isDrawn)
    {
        using var engine = new TestEngine();
        var wall = new SceneObject("Wall").Add<MeshRenderer>();
        // 16 x 32 tiles of 6 indices make 3,072, in the plane X = 1.
        wall.Mesh = Wall(new Vector3(1, 0, 4), facing, rows: 16, columns: 32);
        var camera = new SceneObject("Camera").Add<Camera>();
        // Shifting the world by -2 in view space is the same as moving the eye by +2, from X = 0
        // on one side of the wall to X = 2 on the other.
        camera.ViewOverride = isShaken ? camera.WorldToView * Matrix4x4.CreateTranslation(-2, 0, 0) : null;

        var frame = Drawing.Compose();

        // A mesh that is skipped whole may have no command at all; the sum is then 0 too.
        var drawn = frame.Commands.ToArray().Where(command => command.Mesh == wall.Mesh).Sum(command => frame.Runs[command.Runs].ToArray().Sum(run => run.Count));
        Assert.Equal(isDrawn ? wall.Mesh.Indices.Length : 0, drawn);
    }

    /// <summary>Enough tiles a tenth across, upright in one plane of X, to be split into patches that all face one way.</summary>
    private static Mesh Wall(Vector3 corner, float facing, int rows, int columns)
    {
        var (vertices, indices) = (new List<MeshVertex>(), new List<int>());
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // Tiles share no vertices: each adds four of its own, and its indices count from
                // the first of them.
                var first = vertices.Count;
                foreach (var (up, along) in new[] { (0, 0), (1, 0), (1, 1), (0, 1) })
                    vertices.Add(new MeshVertex { Position = corner + new Vector3(0, (row + up) * 0.1f, (column + along) * 0.1f), Normal = Vector3.UnitX * facing });
                // Corners 0, 1, 2 go up and then along Z, whose cross product points to +X. For
                // the other facing each triangle swaps its last two corners, so the winding agrees
                // with the normal.
                var turn = facing > 0 ? new[] { 0, 1, 2, 0, 2, 3 } : [0, 2, 1, 0, 3, 2];
                indices.AddRange(turn.Select(index => first + index));
            }
        }

        var mesh = new Mesh { Name = "wall" };
        mesh.SetGeometry([.. vertices], [.. indices]);
        return mesh;
    }

    /// <summary>
    /// Points the way that the winding faces, with twice the triangle's area as its length.
    /// </summary>
    private static Vector3 AreaNormal(MeshVertex[] corners) =>
        Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
}
