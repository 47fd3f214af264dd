namespace Newel.Engine;

/// <summary>A picture in the 3D world, centred on its object.</summary>
public sealed class WorldSprite : FlatRenderer
{
    public Picture? Picture;

    /// <summary>In the object's own units.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>
    /// For a sprite sheet: the share of the picture that one cell is. The material's texture offset picks the cell.
    /// </summary>
    public Vector2 Cell = Vector2.One;

    protected override float Reach => Size.Length() / 2;

    public override void Draw(DrawList list)
    {
        if (Picture is not null)
        {
            var region = Atlas.Find(Picture, PixelsPerUnit * Size.X / (Picture.Size.X * Cell.X));
            var offset = SharedMaterial.TextureOffset;
            var corner = Vector2.Min(new Vector2(Maths.Repeat(offset.X, 1), Maths.Repeat(offset.Y, 1)), Vector2.One - Cell);
            region = region with { Uv = new Area(region.UvAt(corner.X, corner.Y), region.Uv.Size * Cell) };
            DrawQuads(list, [new TexturedQuad(new Area(-Size / 2, Size), region, Color)], SharedMaterial.BaseColor);
        }
    }
}
