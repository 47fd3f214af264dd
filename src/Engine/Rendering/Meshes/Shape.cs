namespace Newel.Engine;

/// <summary>The primitives that meshes are composed of. All are centred and fill a piece's size; round ones stand on Y.</summary>
public enum Shape
{
    /// <summary>Nothing of its own: the piece only places its sub-pieces and its included mesh.</summary>
    Group,
    Box,
    Sphere,
    Capsule,
    Cylinder,

    /// <summary>With its point up.</summary>
    Cone,

    /// <summary>A ring lying flat; the size's y is the thickness of its tube.</summary>
    Torus,

    /// <summary>A profile of (radius, height) points, listed from the bottom up, turned about Y.</summary>
    Lathe,

    /// <summary>An outline of (x, y) points, as deep as the size's z.</summary>
    Extrusion,

    /// <summary>One face in the XY plane, seen from -Z.</summary>
    Quad,
}
