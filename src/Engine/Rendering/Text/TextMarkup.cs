/*
 * Walks the text once from the front, cutting off either a tag or one Unicode character per turn.
 * Tags only change state: two stacks hold the sizes and colours in force, a counter holds the open
 * bold tags, and each new character reads the current values. A sprite tag adds a character of its
 * own. That state is static and set afresh at the start of a read, so two reads must not overlap.
 * Pictures found are remembered across reads until the startup reset.
 */
using System.Globalization;
using System.Text;

namespace Newel.Engine;

/// <summary>Turns a text with the tags b, size, color and sprite into characters. Any other tag stays text.</summary>
internal static class TextMarkup
{
    private const int SpacesPerTab = 4;
    private const int LongestPath = 128;

    private static readonly Stack<float> Sizes = [];
    private static readonly Stack<Color> Colors = [];
    private static readonly Dictionary<string, Picture?> Icons = [];
    private static int _boldDepth;

    public static void Read(ReadOnlySpan<char> text, in TextStyle style, List<TextCharacter> characters)
    {
        characters.Clear();
        Sizes.Clear();
        Colors.Clear();
        // The style's own values lie at the bottom of both stacks and are never popped, so Peek
        // always finds one.
        Sizes.Push(style.Size);
        Colors.Push(style.Color);
        _boldDepth = 0;

        while (!text.IsEmpty)
        {
            int tagEnd = style.RichText && text[0] == '<' ? text.IndexOf('>') : -1;
            // A refused tag falls through to the letters: its '<' is added and reading goes on
            // right behind it.
            if (tagEnd > 0 && Obey(text[1..tagEnd], style, characters))
            {
                text = text[(tagEnd + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out int length);
            text = text[length..];
            if (rune.Value != '\r')
            {
                AddLetter(rune.Value, style, characters);
            }
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset() => Icons.Clear();

    private static void AddLetter(int codePoint, in TextStyle style, List<TextCharacter> characters)
    {
        // Bold steps up from the style's weight: a lighter style becomes Bold, one already Bold
        // becomes Black. Nested tags go no further.
        var weight = _boldDepth == 0 ? style.Weight : style.Weight < FontWeight.Bold ? FontWeight.Bold : FontWeight.Black;
        // Tab and line feed lie below the space, so they borrow its glyph.
        var glyph = Typeface.Of(weight).GlyphOf(Math.Max(codePoint, ' '));
        float size = Sizes.Peek();
        // Glyph numbers only compare within one face, so a change of weight is not kerned; neither
        // is a letter after a picture, which has no glyph. The correction widens or narrows the
        // letter before.
        if (characters is [.., { Glyph: { } before } previous] && before.Face == glyph.Face)
        {
            characters[^1] = previous with { Advance = previous.Advance + (glyph.Face.KerningOf(before, glyph) * size) };
        }

        float advance = glyph.Advance * size * codePoint switch { '\n' => 0, '\t' => SpacesPerTab, _ => 1 };
        characters.Add(new() { CodePoint = codePoint, Glyph = glyph, Color = Colors.Peek(), Size = size, Advance = advance });
    }

    private static bool Obey(ReadOnlySpan<char> tag, in TextStyle style, List<TextCharacter> characters)
    {
        switch (tag)
        {
            case "b":
                _boldDepth++;
                return true;
            case "/b":
                _boldDepth = Math.Max(0, _boldDepth - 1);
                return true;
            case "/size":
                return Close(Sizes);
            case "/color":
                return Close(Colors);
            case ['s', 'i', 'z', 'e', '=', .. var size]:
                return OpenSize(size, style.Size);
            case ['c', 'o', 'l', 'o', 'r', '=', .. var color]:
                return OpenColor(color, style.Color.A);
            default:
                return tag.StartsWith("sprite ") && AddPicture(tag, style, characters);
        }
    }

    private static bool Close<T>(Stack<T> values)
    {
        // A closing tag without an opening one is swallowed and changes nothing.
        if (values.Count > 1)
        {
            values.Pop();
        }

        return true;
    }

    private static bool OpenSize(ReadOnlySpan<char> value, float baseSize)
    {
        bool isNumber = float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out float size);
        if (!isNumber || !float.IsFinite(size) || size <= 0)
        {
            return false;
        }

        // Percentages count from the style's size, not the enclosing tag's: 50% in a style of 36
        // gives 18, however deep. Empty text has failed to parse by now, so there is a last
        // character.
        Sizes.Push(value[^1] == '%' ? baseSize * size / 100 : size);
        return true;
    }

    private static bool OpenColor(ReadOnlySpan<char> value, float opacity)
    {
        if (!Color.TryParse(value, out var color))
        {
            return false;
        }

        // Opacities multiply, so a faded style also fades its tagged colours: 0.5 in a style of
        // 0.5 gives 0.25.
        Colors.Push(color.WithAlpha(color.A * opacity));
        return true;
    }

    private static bool AddPicture(ReadOnlySpan<char> tag, in TextStyle style, List<TextCharacter> characters)
    {
        const string NameKey = " name=";
        int nameAt = tag.IndexOf(NameKey);
        if (nameAt < 0)
        {
            return false;
        }

        var name = tag[(nameAt + NameKey.Length)..];
        // The name ends at the next space or the end of the tag, and loses its quotes below.
        name = name.IndexOf(' ') is >= 0 and int end ? name[..end] : name;
        if (FindIcon(style.IconFolder, name.Trim('"')) is not { } picture)
        {
            return false;
        }

        // In ems, keeping the picture's proportions: one of 64 by 32 is twice as wide as high. The
        // margin is added on both sides before scaling by the current size.
        float width = TextCharacter.PictureHeight * picture.Size.X / picture.Size.Y;
        characters.Add(new()
        {
            Picture = picture,
            Color = tag.Contains(" tint=1", StringComparison.Ordinal) ? Colors.Peek() : Color.White.WithAlpha(style.Color.A),
            Size = Sizes.Peek(),
            Advance = (width + (2 * TextCharacter.PictureMargin)) * Sizes.Peek(),
        });
        return true;
    }

    /// <summary>A plain name is looked for in the folder; any picture can be named by its whole path.</summary>
    private static Picture? FindIcon(string folder, ReadOnlySpan<char> name)
    {
        Span<char> buffer = stackalloc char[LongestPath];
        buffer.TryWrite($"{folder}/{name}", out int length);
        var path = name.Contains('/') ? name : buffer[..length];
        // Looking up by span makes a string only on a miss. A missing file, or an asset that is no
        // picture, is stored as null and not looked for again.
        var icons = Icons.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!icons.TryGetValue(path, out var icon))
        {
            string file = path.ToString();
            Icons[file] = icon = Assets.Exists(file) ? Assets.Load<Asset>(file) as Picture : null;
        }

        return icon;
    }
}
