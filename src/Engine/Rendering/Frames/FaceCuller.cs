using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Newel.Engine;

/// <summary>
/// Picks out, triangle by triangle, what of a frame's meshes can show: the faces that are turned to the eye and touch the
/// view. It is for a device that works out every corner that it is given before it drops the rest, as a software renderer
/// does, on the thread that also runs the game.
/// </summary>
public sealed class FaceCuller
{
    /// <summary>
    /// The cosine of the angle to the eye from which on a face counts as turned away. Nearer edge-on, rounding could turn it
    /// either way, so it is kept.
    /// </summary>
    private const float EdgeOn = 0.01f;

    private readonly List<int> _indices = [];
    private readonly List<IndexRun> _kept = [];

    /// <summary>The corners of the triangles kept, of all meshes: indices into each mesh's own vertices.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>
    /// Culls each mesh that a view sees in perspective and that shows one side, as all but gauges do. Its triangles keep
    /// their order, so what is drawn is drawn as before.
    /// </summary>
    public void Cull(DrawList frame)
    {
        _indices.Clear();
        _kept.Clear();
        var (eye, worldToClip) = ((Vector3?)null, Matrix4x4.Identity);
        foreach (ref readonly var command in frame.Commands)
        {
            if (command.Kind == DrawKind.View)
                (eye, worldToClip) = (EyeOf(command.Matrix), command.Matrix);

            var kept = new IndexRun(0, -1);
            if (command.Kind == DrawKind.Mesh && eye is { } from && command.Material!.Shading != Shading.Gauge)
            {
                var first = _indices.Count;
                Keep(command, frame.Runs[command.Runs], from, worldToClip);
                kept = new IndexRun(first, _indices.Count - first);
            }

            _kept.Add(kept);
        }
    }

    /// <summary>Readies a mesh now, so that its first appearance causes no hitch.</summary>
    public static void Prepare(Mesh mesh) => _ = mesh.Faces;

    /// <summary>Where in <see cref="Indices"/> the triangles kept of a command lie, if it was culled.</summary>
    /// <param name="command">Its place in the frame's commands.</param>
    public bool TryGetKept(int command, out IndexRun kept)
    {
        kept = command < _kept.Count ? _kept[command] : new IndexRun(0, -1);
        return kept.Count >= 0;
    }

    /// <summary>The point that a view looks out from, which a shake may have moved off its camera; none for a view in parallel.</summary>
    private static Vector3? EyeOf(in Matrix4x4 worldToClip)
    {
        // Where the clip coordinates x, y and w all vanish: the inverse takes (0, 0, 1, 0) there.
        if (!Matrix4x4.Invert(worldToClip, out var clipToWorld))
            return null;

        var eye = new Vector3(clipToWorld.M31, clipToWorld.M32, clipToWorld.M33);
        return MathF.Abs(clipToWorld.M34) > 1e-6f * eye.Length() ? eye / clipToWorld.M34 : null;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsOutside(in MeshFace face, ReadOnlySpan<Plane> planes)
    {
        foreach (var plane in planes)
        {
            if (Plane.DotCoordinate(plane, face.Centre) < -face.Radius)
                return true;
        }

        return false;
    }

    /// <param name="eye">In the space of the face's bone; W is 1, or -1 where the bone mirrors, or 0 to keep every face.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsTurnedAway(in MeshFace face, Vector4 eye)
    {
        var toEye = new Vector3(eye.X, eye.Y, eye.Z);
        var height = (Vector3.Dot(face.Normal, toEye) + face.Offset) * eye.W;
        return height < 0f && height * height > EdgeOn * EdgeOn * Vector3.DistanceSquared(toEye, face.Centre);
    }

    private void Keep(in DrawCommand command, ReadOnlySpan<IndexRun> runs, Vector3 eye, in Matrix4x4 worldToClip)
    {
        var (mesh, bones) = (command.Mesh!, command.Bones is { Length: > 0 } skeleton ? skeleton : null);
        var faces = mesh.Faces;
        var indices = mesh.Indices;

        // The device mirrors the winding with the object, so only a mirroring bone turns a face's front round.
        var boneCount = bones is null ? 1 : Math.Min(bones.Length, MeshRenderer.MaxBones);
        Span<Vector4> eyes = stackalloc Vector4[boneCount];
        for (var i = 0; i < boneCount; i++)
        {
            var toWorld = bones is null ? command.Matrix : bones[i] * command.Matrix;
            var front = bones is null ? 1f : MathF.Sign(bones[i].GetDeterminant());
            eyes[i] = Matrix4x4.Invert(toWorld, out var toMesh) ? new Vector4(Vector3.Transform(eye, toMesh), front) : Vector4.Zero;
        }

        // Bones move faces about too much for a test against the sides of the view to pay.
        Span<Plane> planes = stackalloc Plane[bones is null ? 6 : 0];
        if (bones is null)
        {
            var rows = Matrix4x4.Transpose(command.Matrix * worldToClip);
            for (var axis = 0; axis < 3; axis++)
            {
                planes[axis * 2] = Plane.Normalize(new Plane(rows[3] + rows[axis]));
                planes[axis * 2 + 1] = Plane.Normalize(new Plane(rows[3] - rows[axis]));
            }
        }

        var (first, total) = (_indices.Count, 0);
        foreach (var run in runs)
            total += run.Count;

        CollectionsMarshal.SetCount(_indices, first + total);
        var kept = CollectionsMarshal.AsSpan(_indices);
        var count = first;
        foreach (var run in runs)
        {
            for (var corner = run.First; corner < run.First + run.Count; corner += 3)
            {
                ref readonly var face = ref faces[corner / 3];
                var bone = bones is null ? 0 : face.Bone;
                var mayHide = !face.IsAlwaysShown && (uint)bone < (uint)boneCount;
                if (mayHide && (IsTurnedAway(face, eyes[bone]) || IsOutside(face, planes)))
                    continue;

                (kept[count], kept[count + 1], kept[count + 2]) = (indices[corner], indices[corner + 1], indices[corner + 2]);
                count += 3;
            }
        }

        CollectionsMarshal.SetCount(_indices, count);
    }
}
