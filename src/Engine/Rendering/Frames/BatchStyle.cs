namespace Newel.Engine;

/// <summary>How batched geometry is drawn. Geometry that follows on in the same style shares one draw.</summary>
public readonly record struct BatchStyle
{
    /// <summary>Without one, the geometry has its vertex colours alone.</summary>
    public Texture? Texture { get; init; }

    public BlendMode Blend { get; init; }

    /// <summary>Whether solid things hide the geometry.</summary>
    public bool DepthTest { get; init; }

    /// <summary>The only part of the screen that may be drawn on, in pixels from the bottom left.</summary>
    public Area? Clip { get; init; }

    /// <summary>From 0 to 1: how much colour is drained.</summary>
    public float Grey { get; init; }
}
