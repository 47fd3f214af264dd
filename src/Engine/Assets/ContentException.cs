namespace Newel.Engine;

/// <summary>
/// Broken content. Each problem is one line that names its file, line and field; whatever it quotes of the content is
/// written as text, its control characters escaped.
/// </summary>
public sealed class ContentException(params IReadOnlyList<string> problems)
    : Exception(string.Join('\n', problems.Select(MessageText.Escaped)))
{
    public IReadOnlyList<string> Problems { get; } = [.. problems.Select(MessageText.Escaped)];
}
