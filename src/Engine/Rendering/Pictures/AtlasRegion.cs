namespace Newel.Engine;

/// <summary>
/// Where a picture lies in the atlas. <see cref="Uv"/> starts at the picture's bottom left corner; its height is negative,
/// as a texture's rows run from the top.
/// </summary>
public readonly record struct AtlasRegion(Texture Texture, Area Uv)
{
    /// <summary>The texture coordinate of a point of the picture, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 UvAt(float x, float y) => new(Uv.X + (Uv.Width * x), Uv.Y + (Uv.Height * y));
}
