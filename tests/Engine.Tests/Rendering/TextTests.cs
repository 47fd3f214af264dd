/*
 * Checks TextLayout by setting a text into a box and reading back its character and line counts,
 * fitted size, caret and painted quads. The engine runs beside the layout and serves the one icon
 * that the sprite tags name. xUnit builds a new instance for each case, so no test sees a layout
 * or engine that another has used. Expected positions and widths hang on the size of 40 in the
 * shared style.
 */
namespace Newel.Tests.Rendering;

public sealed class TextTests : IDisposable
{
    private const string Wide = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10"><path d="M0 0H20V10H0Z"/></svg>""";

    /// <summary>
    /// A shared base: tests vary it through "with", which makes a changed copy and leaves this one
    /// as it is.
    /// </summary>
    private static readonly TextStyle Plain = new() { Size = 40 };

    private readonly TestEngine _engine = new([("ui/icons/wide.svg", Wide)]);
    private readonly TextLayout _layout = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The count is of what is laid out, not of chars in the string. The second case gives 4
    /// because the line break counts beside a, b and c; a known sprite counts as one, and so does
    /// an emoji made of two chars. Closing tags with nothing open vanish, while a tag with a bad
    /// value or an unknown sprite stays as text, so "&lt;size=-1&gt;" shows all 9 of its
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("<b>ab</b>", 2)]
    [InlineData("<size=20>a</size><size=50%>b\n<color=#808080>c</size>", 4)]
    [InlineData("<color=#FF000080><sprite tint=1 name=wide></color>5", 2)]
    [InlineData("</size></color></b>a", 1)]
    [InlineData("List<int>", 9)]
    [InlineData("a < b", 5)]
    [InlineData("<size=-1>", 9)]
    [InlineData("<sprite name=no>", 16)]
    [InlineData("🖨", 1)]
    public void Known_tags_are_obeyed_and_anything_else_is_shown(string text, int characters)
    {
        _layout.Set(text, Plain, new Area(0, 0, 500, 100));

        Assert.Equal(characters, _layout.CharacterCount);
        // A malformed tag or a missing sprite must not be logged as an error either.
        _engine.AssertNoErrors();
    }

    /// <summary>
    /// Each line break opens a line, even at the end: "one\n\ntwo\n" gives one, an empty line, two
    /// and another empty line. A width of 0 still places one letter per line, which keeps the
    /// breaking from looping forever, and an empty text has one line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 1000, 1)]
    [InlineData("one two three", 170, 2)]
    [InlineData("one two three", 110, 3)]
    [InlineData("one\n\ntwo\n", 1000, 4)]
    [InlineData("MMMM", 80, 2)]
    [InlineData("MMM", 0, 3)]
    [InlineData("", 100, 1)]
    public void Lines_break_at_spaces_and_inside_a_word_only_when_they_must(string text, float width, int lines)
    {
        _layout.Set(text, Plain with { Wrap = true }, new Area(0, 0, width, 500));

        Assert.Equal(lines, _layout.LineCount);
    }

    [Fact]
    public void A_box_of_the_measured_size_holds_the_text_unshrunk_and_unwrapped()
    {
        // Wrapping and shrinking are both allowed here, so a box even slightly too narrow would
        // show up as a second line or a size below 40.
        var style = Plain with { Wrap = true, MinSize = 10 };

        _layout.Set("Tap to start", style, new Area(Vector2.Zero, TextLayout.Measure("Tap to start", style)));

        Assert.Equal((1, 40f), (_layout.LineCount, _layout.FittedSize));
    }

    [Fact]
    public void A_text_shrinks_just_enough_rather_than_split_a_word_and_never_below_its_minimum()
    {
        var style = Plain with { Wrap = true, MinSize = 20 };

        _layout.Set("Regeneration", style, new Area(0, 0, 200, 500));
        Assert.Equal(1, _layout.LineCount);
        // The lower bound proves that the text shrank no further than the width of 200 asked; the
        // upper one leaves a little room for rounding.
        Assert.InRange(_layout.Size.X, 195, 200.1f);

        // Nothing legible fits a box of 20 by 20, so the size stops at MinSize and the text may
        // overflow.
        _layout.Set("Regeneration", style, new Area(0, 0, 20, 20));
        Assert.Equal(20, _layout.FittedSize);
    }

    /// <summary>
    /// Kerning must be worth more than one unit at size 40, so rounding alone can't pass the test.
    /// </summary>
    [Fact]
    public void Letters_that_fit_into_each_other_stand_closer() =>
        Assert.True(TextLayout.Measure("Ta", Plain).X < TextLayout.Measure("T", Plain).X + TextLayout.Measure("a", Plain).X - 1);

    /// <summary>
    /// An empty text still has a caret, whose place depends on no letter widths. The box spans x
    /// 100 to 500 and y 100 to 300 with y pointing up, so the caret's centre lies 24 below the top
    /// at 276, or 24 above the bottom at 124.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, VerticalAlign.Top, 100, 276)]
    [InlineData(TextAlign.Center, VerticalAlign.Middle, 300, 200)]
    [InlineData(TextAlign.Right, VerticalAlign.Bottom, 500, 124)]
    public void Alignment_places_the_line_in_its_box(TextAlign align, VerticalAlign verticalAlign, float x, float y)
    {
        _layout.Set("", Plain with { Align = align, VerticalAlign = verticalAlign }, new Area(100, 100, 400, 200));

        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), _layout.CaretAt(0).Center), 0.01f);
    }

    [Fact]
    public void Shadows_and_outlines_lie_under_all_visible_letters_and_pictures_are_tinted_only_on_request()
    {
        var style = Plain with { Color = Color.Red, OutlineWidth = 3, OutlineColor = Color.Blue, ShadowOffset = new(0, -3) };
        _layout.Set("a <sprite name=wide><sprite tint=1 name=wide>bc", style, default);

        // Five characters are a, the space, both pictures and b, so c stays hidden. The space
        // paints nothing, and the pictures get neither shadow nor outline: two shadows, two
        // outlines, then a, the white picture, the tinted one and b.
        var colors = _layout.GetQuads(1, visibleCharacters: 5).ToArray().Select(quad => quad.Color);

        Assert.Equal([Color.Black, Color.Black, Color.Blue, Color.Blue, Color.Red, Color.White, Color.Red, Color.Red], colors);
    }

    [Fact]
    public void An_outline_far_wider_than_its_letters_is_painted_at_most_an_em_wide()
    {
        _layout.Set("M", Plain with { Size = 1, OutlineWidth = 1000 }, default);

        var widest = _layout.GetQuads(40).ToArray().Max(quad => Math.Max(quad.Area.Width, quad.Area.Height));

        // An em on either side of a letter of size 1 makes about 3, so 4 leaves some slack, while
        // an uncapped outline would reach past 1000.
        Assert.InRange(widest, 1, 4);
    }

    [Fact]
    public void A_counting_number_allocates_nothing_once_its_digits_are_known()
    {
        // Twice: the runtime settles its own first-use caches on the second pass over new paths.
        Count();
        Count();
        long before = GC.GetAllocatedBytesForCurrentThread();

        Count();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Count()
        {
            // The span keeps the list itself off the heap, where it would spoil the measurement.
            // 12 and 21 share their digits, so the text changes while its glyphs are known
            // already; the repeated last entry covers setting the same text again.
            foreach (string text in (ReadOnlySpan<string>)["<sprite name=wide>12", "<color=#ff0000>21", "<color=#ff0000>21"])
            {
                _layout.Set(text, Plain with { OutlineWidth = 2 }, default);
                _layout.GetQuads(1);
            }
        }
    }
}
