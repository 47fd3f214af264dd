namespace Quillon;

/// <summary>Makes up short names.</summary>
public static class StringExtension
{
    private const string Alphabet = "abcdefghijklmnopqrstuvwxyz0123456789";
    private const int StemLength = 8;
    private const int FileNameLength = 12;

    /// <summary>The start of a random 8.3 file name: up to 8 characters are letters and digits, and 12 is the most.</summary>
    public static string RandomAlphanumericString(int characterCount)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(characterCount, FileNameLength);
        return string.Create(characterCount, Alphabet, static (text, alphabet) =>
        {
            for (var i = 0; i < text.Length; i++)
                text[i] = i == StemLength ? '.' : alphabet[GlobalRandom.Range(0, alphabet.Length)];
        });
    }
}
