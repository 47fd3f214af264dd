namespace Newel.Engine;

/// <summary>A fault in a file that is not YAML, on the line that it names.</summary>
internal sealed class LineException(int line, string message) : FormatException(message)
{
    public int Line { get; } = line;
}
