using System.IO;

namespace Newel.Engine;

/// <summary>
/// What has the name of one of the game's files is nothing that the game can have written there: a link, a pipe, a device,
/// a folder, a file also linked from elsewhere, or one too long. It is set aside, as a file that cannot be parsed is.
/// </summary>
public sealed class DamagedFileException(string path, string what) : IOException($"{path} {what}.")
{
    public string FilePath { get; } = path;
}
