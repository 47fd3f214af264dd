/*
 * Checks how SVG pictures are loaded, painted into atlas textures and replaced when the atlas
 * fills up. Atlas.Find returns a region, and PixelAt reads its colours from the patches still
 * waiting for upload. The flag is red above and blue below, so a picture painted upside down or
 * off its edges shows.
 */
namespace Newel.Tests.Rendering;

public sealed class AtlasTests : IDisposable
{
    /// <summary>
    /// The view box starts at 10, 10, so painting has to take that offset away.
    /// </summary>
    private const string Flag = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="10 10 40 20" data-slice="1 2 3 4">
          <rect x="10" y="10" width="40" height="10" fill="#ff0000"/>
          <rect x="10" y="20" width="40" height="10" fill="#0000ff"/>
        </svg>
        """;

    private readonly TestEngine _engine = new([("flag.svg", Flag), ("sizeless.svg", "<svg/>"), ("torn.svg", "<svg")]);

    private static Picture Picture => Assets.Load<Picture>("flag");

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_picture_knows_its_size_and_borders_and_a_broken_one_is_a_content_error()
    {
        // The slice 1 2 3 4 comes out as the border (1, 4, 3, 2): its second and fourth numbers
        // change places.
        Assert.Equal((new Vector2(40, 20), new Vector4(1, 4, 3, 2)), (Picture.Size, Picture.Border));
        Assert.Throws<ContentException>(() => Assets.Load<Picture>("sizeless"));
        Assert.Throws<ContentException>(() => Assets.Load<Picture>("torn"));
    }

    /// <summary>
    /// The picture is 40 units wide, so 0.5 and 3 pixels per unit need 20 and 120 pixels. At 1000
    /// it would need 40,000, so the size is capped and at least 2000 will do.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 20)]
    [InlineData(3, 120)]
    [InlineData(1000, 2000)]
    public void A_picture_is_painted_upright_to_its_very_edges_with_enough_pixels(float pixelsPerUnit, int leastWidth)
    {
        var region = Atlas.Find(Picture, pixelsPerUnit);

        Assert.InRange(region.Uv.Width * region.Texture.Width, leastWidth, leastWidth * 2);
        Assert.Equal([255, 0, 0, 255], PixelAt(region, 1, 1));
        Assert.Equal([0, 0, 255, 255], PixelAt(region, 0, 0));
    }

    [Fact]
    public void A_full_atlas_starts_over_between_frames_and_texts_follow()
    {
        var layout = new TextLayout();
        layout.Set("I", new TextStyle { Size = 200 }, default);
        Atlas.Find(Picture, 5);
        var letter = layout.GetQuads(1)[0].Region;
        for (int i = 0; i < 16; i++)
        {
            // Copies are distinct pictures, so each needs a region of its own and the atlas runs
            // full within one frame.
            Atlas.Find(Asset.Copy(Picture), 1000);
        }

        // Regions given out in a frame must hold until it ends, even when the atlas is full; after
        // the step the layout has to fetch new ones.
        Assert.Equal(letter, layout.GetQuads(1)[0].Region);
        _engine.Step();

        var repainted = layout.GetQuads(1)[0].Region;
        Assert.NotEqual(letter, repainted);
        Assert.Equal([255, 255, 255, 255], PixelAt(repainted, 0.5f, 0.5f));
    }

    /// <summary>Read from what waits for the drawing device, which these tests have none of.</summary>
    private static byte[] PixelAt(AtlasRegion region, float x, float y)
    {
        // Both axes are scaled by the width, which relies on square textures.
        var texel = region.UvAt(x, y) * region.Texture.Width;
        var (column, row) = ((int)texel.X, (int)texel.Y);
        // Later patches cover earlier ones, so the last that holds the texel decides.
        var patch = region.Texture.Waiting.Last(patch =>
            column >= patch.X && column < patch.X + patch.Width && row >= patch.Y && row < patch.Y + patch.Height);
        return BitConverter.GetBytes(patch.Pixels[((row - patch.Y) * patch.Width) + column - patch.X]);
    }
}
