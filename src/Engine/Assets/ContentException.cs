namespace Newel.Engine;

/// <summary>Broken content. Each problem is one line that names its file, line and field.</summary>
public sealed class ContentException(params IReadOnlyList<string> problems) : Exception(string.Join('\n', problems))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
