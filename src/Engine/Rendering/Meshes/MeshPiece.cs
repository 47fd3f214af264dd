namespace Newel.Engine;

/// <summary>One coloured primitive of a mesh, or a group of them, with its pose and its copies.</summary>
public class MeshPiece
{
    public Shape Shape;

    /// <summary>The full extent of a primitive; it scales the points of a lathe or an extrusion, and all of a group.</summary>
    public Vector3 Size = Vector3.One;

    public Vector3 Position;

    /// <summary>Euler angles.</summary>
    public Vector3 Rotation;

    /// <summary>Also multiplies the colours of the sub-pieces.</summary>
    public Color Color = new(1f, 1f, 1f, 1f);

    /// <summary>When set, the primitive's colour runs from <see cref="Color"/> at its bottom to this at its top.</summary>
    public Color? TopColor;

    /// <summary>1 to 4 multiplies the colour by that entry of the material's palette; 0 takes the parent's choice.</summary>
    public int Paint;

    /// <summary>From 0 to 1: how far the piece shines in its own colour, whatever the light.</summary>
    public float Glow;

    /// <summary>The share by which each copy may be lighter or darker.</summary>
    public float Vary;

    /// <summary>How far the wind moves the primitive, up to 1: its top when positive, its bottom when negative.</summary>
    public float Sway;

    /// <summary>How much is cut off the edges of a box, a cylinder or an extrusion.</summary>
    public float Bevel;

    /// <summary>The width of the top as a share of the bottom's.</summary>
    [Factor] public float Taper = 1f;

    /// <summary>How far each corner may stray, for rocks and foliage.</summary>
    public float Rough;

    /// <summary>The number of sides of a round shape.</summary>
    [Count] public int Segments = 10;

    /// <summary>Whether light runs softly over the facets. Unset, it does for spheres, capsules and tori.</summary>
    public bool? Smooth;

    /// <summary>The profile of a lathe or the outline of an extrusion.</summary>
    public Vector2[] Points = [];

    /// <summary>Whether a lathe's profile is a loop, whose ends are then capped.</summary>
    public bool Closed;

    /// <summary>How far a round shape turns, in degrees from +X towards +Z.</summary>
    public float Angle = 360f;

    /// <summary>How far a round shape climbs while it turns.</summary>
    public float Rise;

    public MirrorAxis Mirror;

    public PieceRepeat? Repeat;

    /// <summary>Another mesh, placed as part of this piece.</summary>
    public Mesh? Mesh;

    /// <summary>Pieces placed relative to this one. Only a group's size scales them.</summary>
    public List<MeshPiece> Pieces = [];
}
