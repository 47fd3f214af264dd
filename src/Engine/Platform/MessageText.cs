using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Newel.Engine;

/// <summary>
/// Text from content, or from anywhere else, as a message shows it: as text, never as something that the terminal or the
/// log's reader would act on. A message stays one line, and a quote stays short enough to read.
/// </summary>
public static class MessageText
{
    /// <summary>How much of a name, a key or a value a message quotes.</summary>
    public const int QuotedLength = 60;

    /// <summary>A quote in the message of a reader that words its own, as in <c>The 'name' start tag</c>.</summary>
    private static readonly Regex Quote = new("'([^']*)'", RegexOptions.CultureInvariant);

    /// <summary>Control characters, C0, DEL and C1; the controls of the writing direction; and the breaks of lines and paragraphs.</summary>
    private static readonly SearchValues<char> Controls = SearchValues.Create(
        string.Concat(Enumerable.Range(0, 0x20).Select(c => (char)c)) +
        string.Concat(Enumerable.Range(0x7f, 0x21).Select(c => (char)c)) +
        "\u061c\u200e\u200f\u202a\u202b\u202c\u202d\u202e\u2066\u2067\u2068\u2069\u2028\u2029");

    /// <summary>
    /// The text with every control character (C0, DEL and C1) and every control of the writing direction written as an
    /// escape, such as <c>\n</c>, <c>\x1b</c> or <c>\u202e</c>, so that the text cannot move the cursor, clear a line, ring,
    /// break the line or reverse what follows it.
    /// </summary>
    public static string Escaped(string text)
    {
        var first = text.AsSpan().IndexOfAny(Controls);
        if (first < 0)
            return text;

        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        foreach (var c in text.AsSpan(first))
        {
            _ = c switch
            {
                '\n' => escaped.Append(@"\n"),
                '\r' => escaped.Append(@"\r"),
                '\t' => escaped.Append(@"\t"),
                '\0' => escaped.Append(@"\0"),
                _ when !Controls.Contains(c) => escaped.Append(c),
                _ when c <= '\u00ff' => escaped.Append(CultureInfo.InvariantCulture, $@"\x{(int)c:x2}"),
                _ => escaped.Append(CultureInfo.InvariantCulture, $@"\u{(int)c:x4}"),
            };
        }

        return escaped.ToString();
    }

    /// <summary>
    /// A name, a key or a value of content as a message quotes it: escaped as <see cref="Escaped"/> escapes it, and a long one
    /// only by its first <see cref="QuotedLength"/> characters and an ellipsis.
    /// </summary>
    public static string Quoted(string text)
    {
        if (text.Length > QuotedLength)
            text = $"{text[..(char.IsHighSurrogate(text[QuotedLength - 1]) ? QuotedLength - 1 : QuotedLength)]}…";
        return Escaped(text);
    }

    /// <summary>
    /// The message of a reader that words its own, such as the XML reader, with each quote in it cut as
    /// <see cref="Quoted"/> cuts one: such a reader quotes a name of any length whole.
    /// </summary>
    public static string QuotesCut(string message) => message.Contains('\'', StringComparison.Ordinal)
        ? Quote.Replace(message, quote => quote.Groups[1].Length > QuotedLength ? $"'{Quoted(quote.Groups[1].Value)}'" : quote.Value)
        : message;
}
