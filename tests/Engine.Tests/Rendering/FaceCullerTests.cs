/*
 * Checks the culler against a slow, plain model of what the device paints. The first test composes
 * a frame from twelve camera angles, culls it, and turns each kept run back into triangle numbers
 * with Leftovers; CanShow then works out afresh whether a triangle that was left out could have
 * been seen. The share kept is summed over all angles, so a culler that keeps nearly everything
 * fails too. The second test checks that a parallel view gets no culled runs. A frame has to be
 * composed and then culled before the culler is asked about its commands.
 */
namespace Newel.Tests.Rendering;

public sealed class FaceCullerTests : IDisposable
{
    /// <summary>
    /// Fields are set in the order written, so the engine stands before the camera's scene object
    /// is made.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly Camera _camera = new SceneObject("Camera").Add<Camera>();
    private readonly FaceCuller _culler = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>A figure's bones turn, stretch and mirror its parts; the wind bends its tail.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Culling_leaves_out_much_but_never_a_triangle_that_faces_the_eye_in_view(bool isMirrored, bool isShaken)
    {
        var figure = new SceneObject("Figure").Add<MeshRenderer>();
        figure.Mesh = new MeshBuilder()
            .Add(new MeshPiece { Shape = Shape.Sphere, Segments = 12 }, Matrix4x4.Identity, bone: 0)
            .Add(new MeshPiece { Shape = Shape.Box, Size = new Vector3(1, 2, 0.5f) }, Matrix4x4.CreateTranslation(1.5f, 0, 0), bone: 1)
            .Add(new MeshPiece { Shape = Shape.Capsule, Sway = 1 }, Matrix4x4.CreateTranslation(-1.5f, 0, 0), bone: 2)
            .ToMesh("figure");
        // Listed by bone number. Bone 1 has a negative determinant, which turns the box's winding
        // over even when the object itself is not mirrored.
        figure.Bones = [Matrix4x4.Identity, Matrix4x4.CreateScale(-1, 1.5f, 1) * Matrix4x4.CreateRotationZ(0.4f), Matrix4x4.CreateRotationX(0.7f)];
        var wall = new SceneObject("Wall").Add<MeshRenderer>();
        (wall.Mesh, wall.Transform.Position) = (Assets.Load<Mesh>("worlds/parts/masonry"), new Vector3(0, -3, 4));
        if (isMirrored)
            (figure.Transform.LocalScale, wall.Transform.LocalScale) = (new Vector3(1, 1, -1), new Vector3(-1, 2, 1));

        var (kept, drawn) = (0, 0);
        for (var angle = 0; angle < 360; angle += 30)
        {
            _camera.Transform.Rotation = Rotations.Euler(new Vector3(angle % 50 - 10, angle, 0));
            // Set after the rotation, since it stands back six along the new forward and so keeps
            // the origin straight ahead at each angle.
            _camera.Transform.Position = -_camera.Transform.Forward * 6;
            _camera.ViewOverride = isShaken ? _camera.WorldToView * Matrix4x4.CreateTranslation(1.2f, -0.8f, 0.5f) : null;
            var frame = Drawing.Compose();
            _culler.Cull(frame);

            for (var i = 0; i < frame.Commands.Length; i++)
            {
                var command = frame.Commands[i];
                if (command.Kind != DrawKind.Mesh)
                    continue;

                Assert.True(_culler.TryGetKept(i, out var run));
                // Runs count indices, so a run that starts at 6 and holds 9 is triangles 2, 3 and
                // 4.
                var triangles = frame.Runs[command.Runs].ToArray()
                    .SelectMany(run => Enumerable.Range(run.First / 3, run.Count / 3)).ToArray();
                var left = Leftovers(command.Mesh!, triangles, _culler.Indices.Slice(run.First, run.Count));
                foreach (var triangle in triangles.Where(triangle => !left.Contains(triangle)))
                    Assert.False(CanShow(command, triangle), $"Left out triangle {triangle} of {command.Mesh!.Name} at {angle}°.");

                (kept, drawn) = (kept + run.Count / 3, drawn + triangles.Length);
            }
        }

        // The upper bound demands that at least a third be culled; the lower one catches a culler
        // that drops nearly all.
        Assert.InRange(kept, drawn / 5, drawn * 2 / 3);
    }

    [Fact]
    public void A_view_in_parallel_is_left_whole()
    {
        _camera.Orthographic = true;
        new SceneObject("Ball").Add<MeshRenderer>().Mesh = new MeshBuilder().Add(new MeshPiece { Shape = Shape.Sphere }, Matrix4x4.Identity).ToMesh("ball");

        var frame = Drawing.Compose();
        _culler.Cull(frame);

        // Without a mesh command in the frame, the next check would prove nothing about meshes.
        Assert.Contains(frame.Commands.ToArray(), command => command.Kind == DrawKind.Mesh);
        Assert.All(Enumerable.Range(0, frame.Commands.Length), i => Assert.False(_culler.TryGetKept(i, out _)));
    }

    /// <summary>The triangles that were kept, which must come in their first order.</summary>
    private static HashSet<int> Leftovers(Mesh mesh, int[] triangles, ReadOnlySpan<int> corners)
    {
        var (kept, next) = (new HashSet<int>(), 0);
        for (var corner = 0; corner < corners.Length; corner += 3)
        {
            // Only steps forward, so a triangle that comes out of order, or was never drawn, runs
            // off the end of the list and throws.
            while (!mesh.Indices.Slice(triangles[next] * 3, 3).SequenceEqual(corners.Slice(corner, 3)))
                next++;
            kept.Add(triangles[next++]);
        }

        return kept;
    }

    /// <summary>Whether the device would paint the triangle: it turns clockwise on the screen, or the other way where the object mirrors.</summary>
    private bool CanShow(in DrawCommand command, int triangle)
    {
        var clip = new Vector4[3];
        for (var i = 0; i < 3; i++)
        {
            var vertex = command.Mesh!.Vertices[command.Mesh.Indices[triangle * 3 + i]];
            // The wind's bend is not worked out here, so a triangle with a swaying corner counts
            // as showing and the culler has to keep it.
            if (vertex.Sway > 0)
                return true;

            var local = command.Bones is { } bones ? Vector3.Transform(vertex.Position, bones[vertex.Bone]) : vertex.Position;
            clip[i] = Vector4.Transform(Vector3.Transform(local, command.Matrix), _camera.WorldToClip);
        }

        for (var axis = 0; axis < 3; axis++)
        {
            // Out of view only when all three corners lie beyond the same plane; a triangle that
            // misses the view across a corner still counts as showing.
            if (clip.All(corner => corner[axis] > corner.W) || clip.All(corner => corner[axis] < -corner.W))
                return false;
        }

        // Cut at the near plane as the device does, so that every corner left lies in front of the eye.
        var inFront = new List<Vector2>();
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (clip[i], clip[(i + 1) % 3]);
            var (nearFrom, nearTo) = (from.Z + from.W, to.Z + to.W);
            if (nearFrom >= 0f)
                inFront.Add(OnScreen(from));
            // An edge that crosses the plane adds the crossing point: from 1 to -3 it lies 1 / (1
            // + 3), a quarter, of the way. One corner in front gives three points, two give four.
            if (nearFrom >= 0f != nearTo >= 0f)
                inFront.Add(OnScreen(Vector4.Lerp(from, to, nearFrom / (nearFrom - to.Z - to.W))));
        }

        // Sums to twice the signed area, negative when clockwise with Y up: (0,0), (0,1), (1,0)
        // gives -1.
        var turn = 0f;
        for (var i = 0; i < inFront.Count; i++)
            turn += (inFront[i].X * inFront[(i + 1) % inFront.Count].Y) - (inFront[(i + 1) % inFront.Count].X * inFront[i].Y);
        // The small margin makes a triangle seen edge-on count as showing. Only the object's
        // matrix flips the test, not a bone that mirrors.
        return inFront.Count > 0 && (command.Matrix.GetDeterminant() < 0f ? turn > -1e-9f : turn < 1e-9f);

        static Vector2 OnScreen(Vector4 clip) => new Vector2(clip.X, clip.Y) / clip.W;
    }
}
