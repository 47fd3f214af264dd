namespace Newel.Engine;

/// <summary>A block of pixels painted onto a texture, RGBA with premultiplied alpha, one uint each, row by row.</summary>
/// <param name="X">The block's first column on the texture.</param>
/// <param name="Y">The block's first row; row 0 lies at texture coordinate v = 0.</param>
public readonly record struct TexturePatch(int X, int Y, int Width, int Height, uint[] Pixels);
