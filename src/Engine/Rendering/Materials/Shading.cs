namespace Newel.Engine;

/// <summary>How a material colours a mesh.</summary>
public enum Shading
{
    /// <summary>By the key, fill and rim lights of the <see cref="Atmosphere"/>.</summary>
    Lit,

    /// <summary>In its own colours.</summary>
    Unlit,

    /// <summary>As a rounded bar over the mesh's x and y from -0.5 to 0.5, filled from the left.</summary>
    Gauge,
}
