using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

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
                (eye, worldToClip) = (Frustum.EyeOf(command.Matrix), command.Matrix);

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

    /// <summary>Four faces' values from one column; the caller sees that they lie within it.</summary>
    private static Vector128<float> Load(float[] column, int face) =>
        Vector128.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(column), (nuint)face);

    /// <summary>Copies the corners of the faces from first to end that may show.</summary>
    /// <param name="eye">In the faces' space; W is 1, or -1 where a bone mirrors them, or 0 to keep them all.</param>
    /// <param name="planes">The sides of the view, in the faces' space; none to test only which way they face.</param>
    private static int KeepShown(
        MeshFaces faces, int first, int end, Vector4 eye, ReadOnlySpan<Plane> planes, ReadOnlySpan<int> indices, Span<int> kept, int count)
    {
        var face = first;
        if (Vector128.IsHardwareAccelerated)
        {
            var (x, y, z, front) = (Vector128.Create(eye.X), Vector128.Create(eye.Y), Vector128.Create(eye.Z), Vector128.Create(eye.W));
            var edgeOn = Vector128.Create(EdgeOn * EdgeOn);
            for (; face + 4 <= end; face += 4)
            {
                var normalX = Load(faces.NormalX, face);
                var normalY = Load(faces.NormalY, face);
                var normalZ = Load(faces.NormalZ, face);
                var offset = Load(faces.Offset, face);
                var centreX = Load(faces.CentreX, face);
                var centreY = Load(faces.CentreY, face);
                var centreZ = Load(faces.CentreZ, face);
                var height = ((normalX * x) + (normalY * y) + (normalZ * z) + offset) * front;
                var (awayX, awayY, awayZ) = (x - centreX, y - centreY, z - centreZ);
                var distance = (awayX * awayX) + (awayY * awayY) + (awayZ * awayZ);
                var isHidden = Vector128.LessThan(height, Vector128<float>.Zero) & Vector128.GreaterThan(height * height, edgeOn * distance);
                if (planes.Length > 0)
                {
                    var radius = Load(faces.Radius, face);
                    foreach (var plane in planes)
                    {
                        var above = (centreX * plane.Normal.X) + (centreY * plane.Normal.Y) + (centreZ * plane.Normal.Z) + Vector128.Create(plane.D);
                        isHidden |= Vector128.LessThan(above, -radius);
                    }
                }

                for (var shown = ~isHidden.ExtractMostSignificantBits() & 0b1111; shown != 0; shown &= shown - 1)
                    count = Copy(face + BitOperations.TrailingZeroCount(shown), indices, kept, count);
            }
        }

        for (; face < end; face++)
        {
            if (!IsTurnedAway(faces, face, eye) && !IsOutside(faces, face, planes))
                count = Copy(face, indices, kept, count);
        }

        return count;
    }

    private static int KeepAll(int first, int end, ReadOnlySpan<int> indices, Span<int> kept, int count)
    {
        indices[(first * 3)..(end * 3)].CopyTo(kept[count..]);
        return count + ((end - first) * 3);
    }

    private static int Copy(int face, ReadOnlySpan<int> indices, Span<int> kept, int count)
    {
        (kept[count], kept[count + 1], kept[count + 2]) = (indices[face * 3], indices[(face * 3) + 1], indices[(face * 3) + 2]);
        return count + 3;
    }

    private static bool IsOutside(MeshFaces faces, int face, ReadOnlySpan<Plane> planes)
    {
        var centre = new Vector3(faces.CentreX[face], faces.CentreY[face], faces.CentreZ[face]);
        foreach (var plane in planes)
        {
            if (Plane.DotCoordinate(plane, centre) < -faces.Radius[face])
                return true;
        }

        return false;
    }

    private static bool IsTurnedAway(MeshFaces faces, int face, Vector4 eye)
    {
        var normal = new Vector3(faces.NormalX[face], faces.NormalY[face], faces.NormalZ[face]);
        var (toEye, centre) = (new Vector3(eye.X, eye.Y, eye.Z), new Vector3(faces.CentreX[face], faces.CentreY[face], faces.CentreZ[face]));
        var height = (Vector3.Dot(normal, toEye) + faces.Offset[face]) * eye.W;
        return height < 0f && height * height > EdgeOn * EdgeOn * Vector3.DistanceSquared(toEye, centre);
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
            var (face, end) = (run.First / 3, (run.First + run.Count) / 3);
            if (bones is null)
            {
                count = KeepShown(faces, face, end, eyes[0], planes, indices, kept, count);
                continue;
            }

            // Each stretch of one bone is tested from that bone's point of view; faces between stretches are kept.
            foreach (var (from, length, bone) in faces.Bones)
            {
                var (start, stop) = (Math.Max(from, face), Math.Min(from + length, end));
                if (start >= stop)
                    continue;

                count = KeepAll(face, start, indices, kept, count);
                count = bone < boneCount ? KeepShown(faces, start, stop, eyes[bone], [], indices, kept, count) : KeepAll(start, stop, indices, kept, count);
                face = stop;
            }

            count = KeepAll(face, end, indices, kept, count);
        }

        CollectionsMarshal.SetCount(_indices, count);
    }
}
