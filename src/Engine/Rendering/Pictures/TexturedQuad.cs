namespace Newel.Engine;

/// <summary>A tinted piece of the atlas and the area it is drawn over, Y up.</summary>
public readonly record struct TexturedQuad(Area Area, AtlasRegion Region, Color Color);
