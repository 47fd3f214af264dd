/*
 * Splits the option's single value at 'x', checks each side on its own, and yields either a size
 * or a parse error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Newel.Desktop;

/// <summary>The command line's <c>--size WIDTHxHEIGHT</c>.</summary>
public sealed class SizeOption : Option<(int Width, int Height)?>
{
    private const int Smallest = 90;
    private const int Largest = 8192;

    public SizeOption()
        : base("--size")
    {
        Description = "The size of the window, as in 540x960.";
        Arity = ArgumentArity.ExactlyOne;
        CustomParser = Parse;
    }

    private static (int Width, int Height)? Parse(ArgumentResult result)
    {
        // Exactly two pieces must match, so 540x960 gives (540, 960), while 540 and 540x960x2 go
        // on to the error.
        if (result.Tokens[0].Value.Split('x') is [var across, var down] && Side(across) is { } width && Side(down) is { } height)
        {
            return (width, height);
        }

        result.AddError($"--size takes a width and a height from {Smallest} to {Largest}, as in 540x960.");
        return null;
    }

    /// <summary>
    /// Text, overflow and numbers outside 90 to 8192 all become null, which fails the pattern in
    /// Parse.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= Smallest and <= Largest ? side : null;
}
