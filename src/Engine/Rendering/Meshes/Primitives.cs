/*
 * Turns a piece's shape and measures into a Surface of points and the faces between them. Of picks
 * the builder: round shapes are profiles of (radius, height) points that Turn sweeps about Y,
 * plain boxes and extrusions are outlines that Extrude draws out along Z, and bevelled boxes and
 * quads are put together directly. Profiles should run from the bottom up and outlines
 * anticlockwise, since Stitch and Cap take the facing of their faces from that order. No state is
 * kept between calls.
 */
namespace Newel.Engine;

/// <summary>Makes the surface of each <see cref="Shape"/> at a piece's size.</summary>
internal static class Primitives
{
    public static Surface Of(MeshPiece piece)
    {
        var size = piece.Size;
        var (radius, top) = (size.X / 2f, size.Y / 2f);
        // Profiles made from radius and top have their real size already, so only Z is stretched:
        // a size of (2, 1, 3) gives 1.5.
        var oval = new Vector3(1f, 1f, size.Z / size.X);
        // Steps in a quarter circle, close to the angle between segments: 10 segments of 36
        // degrees give 3 steps of 30.
        var rings = Math.Max(2, (piece.Segments + 2) / 4);
        return piece.Shape switch
        {
            Shape.Box => piece.Bevel > 0f ? BevelledBox(size / 2f, piece.Bevel) : Extrude(Square(), size, 0f),
            Shape.Sphere => Turn(piece, Arc(default, 0.5f, -90f, 90f, rings * 2), size),
            Shape.Capsule => Turn(piece, CapsuleProfile(radius, top, rings), oval),
            Shape.Cylinder => Turn(piece, CylinderProfile(radius, top, piece.Bevel), oval),
            Shape.Cone => Turn(piece, [new(0f, -top), new(radius, -top), new(0f, top)], oval),
            Shape.Torus => Turn(piece, Arc(new(radius - top, 0f), top, 0f, 360f, 6)[..^1], oval, closed: true),
            Shape.Lathe => Turn(piece, piece.Closed ? Surface.Anticlockwise(piece.Points) : piece.Points, size, piece.Closed),
            Shape.Extrusion => Extrude(piece.Points, size, piece.Bevel),
            Shape.Quad => Quad(size),
            _ => new Surface(),
        };
    }

    private static Vector2[] Square() => [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>
    /// Both ends are included, so a full circle repeats its first point; the torus drops that one,
    /// as its closed profile joins up by itself.
    /// </summary>
    private static Vector2[] Arc(Vector2 centre, float radius, float from, float to, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(i => float.Lerp(from, to, i / (float)steps) * Maths.DegToRad)
            .Select(angle => centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius)),
    ];

    private static Vector2[] CapsuleProfile(float radius, float top, int rings)
    {
        // A capsule no taller than it is wide keeps a sliver of shaft, or the two arcs would meet
        // in coinciding points.
        var shaft = new Vector2(0f, Math.Max(top - radius, 0.001f));
        return [.. Arc(-shaft, radius, -90f, 0f, rings), .. Arc(shaft, radius, 0f, 90f, rings)];
    }

    private static Vector2[] CylinderProfile(float radius, float top, float bevel)
    {
        // Staying below the radius and the half height keeps the bevel's points apart and in
        // order.
        bevel = Math.Min(bevel, Math.Min(radius, top) * 0.95f);
        Vector2[] upper = bevel > 0f
            ? [new(radius, top - bevel), new(radius - bevel, top), new(0f, top)]
            : [new(radius, top), new(0f, top)];
        return [.. Enumerable.Reverse(upper).Select(point => point with { Y = -point.Y }), .. upper];
    }

    private static Surface Quad(Vector3 size)
    {
        var surface = new Surface();
        // The square is anticlockwise seen from +Z, so it is reversed to face -Z.
        surface.AddFace([.. Enumerable.Reverse(Square()).Select(point => surface.AddPoint(new Vector3(point, 0f) * size))]);
        return surface;
    }

    private static Surface BevelledBox(Vector3 half, float bevel)
    {
        var surface = new Surface();
        bevel = Math.Min(bevel, Math.Min(half.X, Math.Min(half.Y, half.Z)) * 0.95f);

        // A corner (one bit for each axis) splits into three points, each lying on the face of one axis.
        for (var corner = 0; corner < 8; corner++)
        {
            // Bits 0, 1 and 2 choose the side on X, Y and Z: corner 5 gives (1, -1, 1).
            var sign = (new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2) * 2f) - Vector3.One;
            for (var axis = 0; axis < 3; axis++)
            {
                // With a half size of 0.5 and a bevel of 0.1, the X point of a corner is (0.5,
                // 0.4, 0.4) before its signs.
                var point = half - new Vector3(bevel);
                point[axis] = half[axis];
                surface.AddPoint(point * sign);
            }

            surface.AddOutwardFace(At(corner, 0), At(corner, 1), At(corner, 2));
        }

        for (var axis = 0; axis < 3; axis++)
        {
            var (second, third) = ((axis + 1) % 3, (axis + 2) % 3);
            var (along, u, v) = (1 << axis, 1 << second, 1 << third);
            foreach (var side in new[] { 0, along })
            {
                surface.AddOutwardFace(At(side, axis), At(side | u, axis), At(side | u | v, axis), At(side | v, axis));
            }

            // Each of the four edges along this axis gets a strip between the two faces that it
            // parts.
            foreach (var edge in new[] { 0, u, v, u | v })
            {
                surface.AddOutwardFace(At(edge, second), At(edge | along, second), At(edge | along, third), At(edge, third));
            }
        }

        return surface;

        static int At(int corner, int axis) => (corner * 3) + axis;
    }

    private static Surface Turn(MeshPiece piece, Vector2[] profile, Vector3 scale, bool closed = false)
    {
        var surface = new Surface();
        var segments = Math.Max(1, piece.Segments);
        var meetsItself = piece.Angle >= 360f && piece.Rise == 0f;
        var first = Ring(0, null);
        var previous = first;
        for (var i = 1; i <= segments; i++)
        {
            // A full turn ends on the first ring's own points, so no seam of doubled points is
            // left.
            var ring = i == segments && meetsItself ? first : Ring(i, first);
            surface.Stitch(previous, ring, closed);
            previous = ring;
        }

        // A closed profile that stops short or climbs leaves two open ends; the first is flipped
        // to face away from the sweep.
        if (closed && !meetsItself)
        {
            surface.Cap(first, profile, flip: true);
            surface.Cap(previous, profile, flip: false);
        }

        return surface;

        int[] Ring(int index, int[]? poles)
        {
            var share = index / (float)segments;
            var (sin, cos) = MathF.SinCos(piece.Angle * share * Maths.DegToRad);
            var rise = new Vector3(0f, piece.Rise * share, 0f);
            // Points on the axis are taken from the first ring, which lets AddFace reduce their
            // quads to triangles. The tolerance is needed because the cosine of 90 degrees does
            // not come out as exactly 0.
            return
            [
                .. profile.Select((point, i) => poles is not null && Math.Abs(point.X) < 1e-5f
                    ? poles[i]
                    : surface.AddPoint((new Vector3(point.X * cos, point.Y, point.X * sin) * scale) + rise)),
            ];
        }
    }

    private static Surface Extrude(Vector2[] points, Vector3 size, float bevel)
    {
        var surface = new Surface();
        // Scaling comes first, so that the bevel is not stretched with the outline and a mirroring
        // size cannot leave it clockwise.
        var outline = Surface.Anticlockwise([.. points.Select(point => point * new Vector2(size.X, size.Y))]);
        var depth = size.Z / 2f;
        // Below half the depth, so the two middle rings never cross: a depth of 0.05 and a bevel
        // of 0.2 give 0.0475.
        var slope = Math.Min(bevel, depth * 0.95f);
        int[][] rings = bevel > 0f
            ? [Ring(-depth, bevel), Ring(slope - depth, 0f), Ring(depth - slope, 0f), Ring(depth, bevel)]
            : [Ring(-depth, 0f), Ring(depth, 0f)];
        for (var i = 1; i < rings.Length; i++)
        {
            surface.Stitch(rings[i - 1], rings[i], closed: true);
        }

        surface.Cap(rings[0], outline, flip: true);
        surface.Cap(rings[^1], outline, flip: false);
        return surface;

        int[] Ring(float z, float inset) =>
            [.. outline.Select((point, i) => surface.AddPoint(new Vector3(point + (Inward(i) * inset), z)))];

        Vector2 Inward(int i)
        {
            // Dividing the summed directions by 1 + their dot product moves both edges in by the
            // same inset. Directions (1, 0) and (0, 1) give (1, 1), which a quarter turn left
            // makes (-1, 1), towards the inside.
            var before = Direction(outline[i] - outline[(i + outline.Length - 1) % outline.Length]);
            var after = Direction(outline[(i + 1) % outline.Length] - outline[i]);

            // The mitre is capped, or a sharp tip would be pulled through the far side.
            var mitre = (before + after) / Math.Max(1f + Vector2.Dot(before, after), 0.4f);
            return new Vector2(-mitre.Y, mitre.X);
        }

        // The lower bound makes the direction between two equal points zero instead of NaN.
        static Vector2 Direction(Vector2 edge) => edge / Math.Max(edge.Length(), 1e-6f);
    }
}
