namespace Newel.Engine;

/// <summary>A picture in the 3D world, centred on its object.</summary>
public sealed class WorldSprite : FlatRenderer
{
    public Picture? Picture;

    /// <summary>In the object's own units.</summary>
    public Vector2 Size = Vector2.One;

    protected override float Reach => Size.Length() / 2;

    public override void Draw(DrawList list)
    {
        if (Picture is not null)
        {
            var region = Atlas.Find(Picture, PixelsPerUnit * Size.X / Picture.Size.X);
            DrawQuads(list, [new TexturedQuad(new Area(-Size / 2, Size), region, Color)], Color.White);
        }
    }
}
