/*
 * Turns trees of pieces, and whole meshes, into one list of vertices and one of indices. Both Add
 * methods append to those lists. AddCopies places each repeat and its mirror image, and AddCopy
 * then emits the piece's own primitive, its included mesh and its child pieces, going back to
 * AddCopies for each child. A Finish passes tint, paint, glow and bone down the tree. Random
 * variation comes from one running number, so the order in which pieces are added affects their
 * shapes and colours. Fill hands the result to a mesh.
 */
namespace Newel.Engine;

/// <summary>Gathers pieces and meshes into the triangles of one mesh.</summary>
public sealed class MeshBuilder
{
    /// <summary>Faces of a smooth piece that meet more sharply than this cosine keep their edge.</summary>
    private const float Crease = 0.45f;

    /// <summary>
    /// Normals within about 1.8 degrees of each other count as one, so that their faces share a
    /// vertex.
    /// </summary>
    private const float SameDirection = 0.9995f;

    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];
    /// <summary>
    /// Each builder starts from the same number, so the same pieces added in the same order come
    /// out alike.
    /// </summary>
    private uint _noise = 0x9E3779B9;

    /// <param name="bone">The index of the matrix in <see cref="MeshRenderer.Bones"/> that moves the piece.</param>
    public MeshBuilder Add(MeshPiece piece, Matrix4x4 matrix, int bone = 0)
    {
        AddCopies(piece, matrix, new Finish(Vector4.One, 0, 0f, bone));
        return this;
    }

    public MeshBuilder Add(Mesh mesh, Matrix4x4 matrix, int bone = 0)
    {
        AddMesh(mesh, matrix, new Finish(Vector4.One, 0, 0f, bone));
        return this;
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { Name = name };
        Fill(mesh);
        return mesh;
    }

    /// <summary>
    /// Copies the lists into new arrays, so pieces added later do not alter a mesh already filled.
    /// </summary>
    internal void Fill(Mesh mesh) => mesh.SetGeometry([.. _vertices], [.. _indices]);

    private void AddCopies(MeshPiece piece, Matrix4x4 parent, Finish outer)
    {
        var repeat = piece.Repeat ?? new PieceRepeat();
        for (var i = 0; i < repeat.Count; i++)
        {
            // Five copies read the gradient at 0, 0.25, 0.5, 0.75 and 1; a single copy reads it at
            // 0, as the divisor is never below 1.
            var tint = repeat.Colors.Evaluate(i / MathF.Max(repeat.Count - 1, 1f));
            var finish = outer with { Tint = outer.Tint * tint.ToVector() };
            // Applied from the left: the piece is scaled, turned and positioned first, and only
            // then swung by the repeat's turn about its parent's origin. A quarter turn with four
            // copies thus makes a ring. The noise is drawn even where the scatter is zero, so
            // changing one scatter leaves the other draws as they were.
            var pose = Matrix4x4.CreateScale(1f + (Noise() * repeat.ScatterSize))
                * Turned(piece.Rotation + (Noise3() * repeat.ScatterTurn))
                * Matrix4x4.CreateTranslation(piece.Position + (Noise3() * repeat.Scatter))
                * Turned(repeat.Turn * i)
                * Matrix4x4.CreateTranslation(repeat.Offset * i);
            AddCopy(piece, pose * parent, finish);
            if (piece.Mirror != MirrorAxis.None)
            {
                // The flip comes after the pose but before the parent, so the image lies across
                // the parent's origin, not the piece's own centre.
                var flip = Vector3.One;
                flip[piece.Mirror - MirrorAxis.X] = -1f;
                AddCopy(piece, pose * Matrix4x4.CreateScale(flip) * parent, finish);
            }
        }
    }

    private void AddCopy(MeshPiece piece, Matrix4x4 matrix, Finish outer)
    {
        // One draw scales red, green and blue alike, so a Vary of 0.1 changes brightness by up to
        // a tenth but not hue.
        var own = outer with
        {
            Tint = outer.Tint * new Vector4(new Vector3(1f + (Noise() * piece.Vary)), 1f),
            Paint = piece.Paint > 0 ? piece.Paint : outer.Paint,
            Glow = Math.Max(piece.Glow, outer.Glow),
        };
        if (piece.Shape == Shape.Group)
        {
            matrix = Matrix4x4.CreateScale(piece.Size) * matrix;
        }
        else
        {
            AddPrimitive(piece, matrix, own);
        }

        // The piece's colour joins the tint only for what lies inside it. PlaceCorners applies it
        // to the piece's own primitive, which would otherwise be coloured twice.
        var inner = own with { Tint = own.Tint * piece.Color.ToVector() };
        if (piece.Mesh is not null)
        {
            AddMesh(piece.Mesh, matrix, inner);
        }

        foreach (var child in piece.Pieces)
        {
            AddCopies(child, matrix, inner);
        }
    }

    private void AddPrimitive(MeshPiece piece, Matrix4x4 matrix, Finish finish)
    {
        var surface = Primitives.Of(piece);
        // Leaves before PlaceCorners, whose Min and Max throw when there are no points.
        if (surface.Faces.Count == 0)
        {
            return;
        }

        // Moves the surface's points in place, so the normals below are measured on the final
        // shape.
        var corners = PlaceCorners(surface, piece, matrix, finish);
        // A mirroring matrix turns faces inside out. Reversing their corners before the normals
        // are taken keeps both winding and normals outward.
        if (matrix.GetDeterminant() < 0f)
        {
            surface.Faces.ForEach(Array.Reverse);
        }

        var isSmooth = piece.Smooth ?? piece.Shape is Shape.Sphere or Shape.Capsule or Shape.Torus;
        var normals = surface.Faces.Select(face => Unit(surface.AreaNormal(face))).ToArray();
        var normalsAt = surface.Faces
            .SelectMany((face, i) => face.Select(point => (Point: point, Normal: normals[i])))
            .ToLookup(pair => pair.Point, pair => pair.Normal);
        var made = new List<int>?[corners.Length];
        foreach (var (face, normal) in surface.Faces.Zip(normals))
        {
            var vertices = Array.ConvertAll(face, point => VertexAt(point, isSmooth ? Softened(point, normal) : normal));
            // Fans out from the first corner: five corners give 0-1-2, 0-2-3 and 0-3-4.
            for (var i = 2; i < vertices.Length; i++)
            {
                _indices.AddRange(vertices[0], vertices[i - 1], vertices[i]);
            }
        }

        // Sums the normals of the faces at the point that lie within about 63 degrees of this one,
        // so a box's right angles stay sharp even when smooth.
        Vector3 Softened(int point, Vector3 normal) =>
            Unit(normalsAt[point].Where(other => Vector3.Dot(other, normal) > Crease).Aggregate(Vector3.Zero, Vector3.Add));

        int VertexAt(int point, Vector3 normal)
        {
            // A point gets one vertex for each distinct normal: three at the corner of a
            // flat-shaded box.
            var twins = made[point] ??= [];
            foreach (var twin in twins)
            {
                if (Vector3.Dot(_vertices[twin].Normal, normal) > SameDirection)
                {
                    return twin;
                }
            }

            twins.Add(_vertices.Count);
            _vertices.Add(corners[point] with { Normal = normal });
            return twins[^1];
        }
    }

    /// <summary>Moves the surface's points into place, and gives each all that a vertex has but its normal.</summary>
    private MeshVertex[] PlaceCorners(Surface surface, MeshPiece piece, Matrix4x4 matrix, Finish finish)
    {
        var points = surface.Points;
        var (bottom, top) = (points.Min(point => point.Y), points.Max(point => point.Y));
        var corners = new MeshVertex[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var height = Maths.InverseLerp(bottom, top, points[i].Y);
            var width = float.Lerp(1f, piece.Taper, height);
            // Roughness is drawn once per point rather than per face, so faces that share a point
            // stay joined.
            points[i] = Vector3.Transform((points[i] * new Vector3(width, 1f, width)) + (Noise3() * piece.Rough), matrix);
            // Positive sway grows from the foot up; negative sway hangs from the top, so -0.5
            // gives 0.5 at the bottom and 0 at the top.
            corners[i] = new MeshVertex
            {
                Position = points[i],
                Color = Pack(Color.Lerp(piece.Color, piece.TopColor ?? piece.Color, height).ToVector() * finish.Tint),
                Glow = Color.ToByte(finish.Glow),
                Sway = Color.ToByte(piece.Sway * (piece.Sway > 0f ? height : height - 1f)),
                Bone = (byte)finish.Bone,
                Paint = (byte)Math.Clamp(finish.Paint, 0, Material.PaletteSize),
            };
        }

        return corners;
    }

    private void AddMesh(Mesh mesh, Matrix4x4 matrix, Finish finish)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        // The inverse transposed keeps normals perpendicular to their faces under uneven scaling.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // The mesh's indices count from zero, so they are shifted by the vertices already here.
        var first = _vertices.Count;
        foreach (var vertex in mesh.Vertices)
        {
            // The mesh's own paint wins over the inherited one, but its bones are replaced by the
            // one given.
            _vertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, matrix),
                Normal = Unit(Vector3.TransformNormal(vertex.Normal, normalMatrix)),
                Color = Pack(vertex.Color.Unpack().ToVector() * finish.Tint),
                Glow = Math.Max(vertex.Glow, Color.ToByte(finish.Glow)),
                Bone = (byte)finish.Bone,
                Paint = vertex.Paint > 0 ? vertex.Paint : (byte)Math.Clamp(finish.Paint, 0, Material.PaletteSize),
            });
        }

        var indices = mesh.Indices;
        // Swapping two corners restores the winding that a mirroring matrix reverses.
        var (second, third) = matrix.GetDeterminant() < 0f ? (2, 1) : (1, 2);
        for (var i = 0; i < indices.Length; i += 3)
        {
            _indices.AddRange(first + indices[i], first + indices[i + second], first + indices[i + third]);
        }
    }

    /// <summary>From -1 to 1. Not the global random, which must not depend on whether anything is drawn.</summary>
    private float Noise()
    {
        _noise = (_noise * 1664525u) + 1013904223u;
        // The upper 24 bits fit a float exactly: 0 gives -1, and 2^23 gives 0.
        return ((_noise >> 8) / (float)(1 << 23)) - 1f;
    }

    private Vector3 Noise3() => new(Noise(), Noise(), Noise());

    /// <summary>
    /// A vector too short to have a direction, or not a number, becomes straight up.
    /// </summary>
    private static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-24f ? Vector3.Normalize(vector) : Vector3.UnitY;

    private static Matrix4x4 Turned(Vector3 euler) => Matrix4x4.CreateFromQuaternion(Rotations.Euler(euler));

    private static PackedColor Pack(Vector4 channels) => new(new Color(channels.X, channels.Y, channels.Z, channels.W));

    /// <summary>What a piece inherits from the groups around it.</summary>
    private readonly record struct Finish(Vector4 Tint, int Paint, float Glow, int Bone);
}
