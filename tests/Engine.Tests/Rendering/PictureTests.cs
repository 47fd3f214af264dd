namespace Newel.Tests.Rendering;

public sealed class PictureTests
{
    [Theory]
    [InlineData("<svg viewBox=\"0 0 8 8\">\n  <circle cx=\"4\" cy=\"4\" r=\"NaN\"/>\n</svg>", "2: r: 'NaN' is not a number")]
    [InlineData(
        "<svg viewBox=\"0 0 8 8\">\n  <g transform=\"rotate(-35 28 27)\">\n    <path d=\"M0 0L8 0l.5.5-1e39 2Z\"/>\n  </g>\n</svg>",
        "3: d: '-1e39' is too small; a number here must be from -3.4E+38 to 3.4E+38")]
    [InlineData("<svg viewBox=\"0 0 8 8\">\n  <g transform=\"translate(4,Infinity) scale(2)\"/>\n</svg>", "2: transform: 'Infinity' is not a number")]
    [InlineData(
        "<svg viewBox=\"0 0 8 8\">\n  <polygon fill=\"#5e39ff\"\n    points=\"0,0 8,0 4,3.5e38\"/>\n</svg>",
        "3: points: '3.5e38' is too large; a number here must be from -3.4E+38 to 3.4E+38")]
    [InlineData(
        "<svg viewBox=\"0 0 8 8\">\n  <linearGradient id=\"e39\"><stop offset=\"0\" stop-opacity=\"-infinity\"/></linearGradient>\n</svg>",
        "2: stop-opacity: '-infinity' is not a number")]
    [InlineData("<svg viewBox=\"0 0 8 8\">\n  <rect width=\"8\" height=\"8\" style=\"fill: #5e39ff; stroke-width: NaN\"/>\n</svg>", "2: stroke-width: 'NaN' is not a number")]
    [InlineData("<!-- A flag -->\n<svg width=\"8\" height=\"1e39\"/>", "2: height: '1e39' is too large; a number here must be from -3.4E+38 to 3.4E+38")]
    [InlineData("<!-- A flag -->\n<svg width=\"8\"/>", "2: a picture needs a viewBox, or a width and a height")]
    public void A_number_that_is_none_or_too_large_anywhere_in_a_picture_is_refused_with_its_line_and_attribute(string text, string said)
    {
        using var engine = new TestEngine([("bad.svg", text)]);

        Assert.Equal($"bad.svg:{said}", Assert.Throws<ContentException>(() => Assets.Load<Picture>("bad")).Message);
    }

    [Fact]
    public void Numbers_run_together_colours_ids_and_links_are_no_numbers_to_refuse()
    {
        const string Text = """
            <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8">
              <linearGradient id="e39" x2="0" y2="1"><stop offset=".5" stop-color="#5e39ff"/></linearGradient>
              <path id="NaN" d="M0 0L8-0.5.5.5e1-1.2e-3 8Z" fill="url(#e39)" stroke-width="1.5" opacity=".9"/>
              <use href="#NaN" transform="translate(1-1)rotate(90 4 4)"/>
            </svg>
            """;
        using var engine = new TestEngine([("fine.svg", Text)]);

        Assert.Equal(new Vector2(8), Assets.Load<Picture>("fine").Size);
    }
}
