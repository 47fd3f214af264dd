using System.IO;

namespace DrumvaleTools.Core.Save;

/// <summary>Where a record's file lies. Written into the file for reference, but never read back from it.</summary>
public sealed class FileConfiguration : ILoadHook
{
    public DirectoryMode directoryMode;
    public string directory = SaveData.DefaultSubFolder;
    public string fileName = "mySave";
    public string fileExtension = SaveData.DefaultExtension;

    /// <summary>Names that Windows keeps for its devices, whatever extension follows them.</summary>
    private static readonly HashSet<string> DeviceNames = new(
        ["CON", "PRN", "AUX", "NUL", .. Enumerable.Range(1, 9).SelectMany(n => new[] { $"COM{n}", $"LPT{n}" })],
        StringComparer.OrdinalIgnoreCase);

    public enum DirectoryMode
    {
        RelativeToPersistentDataPath,
        FullPath,
    }

    public string fileDirectory =>
        directoryMode == DirectoryMode.RelativeToPersistentDataPath ? Path.Combine(Runtime.DataFolder, directory) : directory;

    /// <summary>The name of the file, without its folder.</summary>
    public string FileName => $"{fileName}.{fileExtension}";

    public string GetFilePath() => Path.Combine(fileDirectory, FileName);

    /// <summary>
    /// Content is downloaded and edited by players, so an authored location must not reach the player's other files: it is
    /// always a plain name in the data folder itself, where the game keeps nothing else that ends in the save extension.
    /// </summary>
    void ILoadHook.OnLoaded()
    {
        if ((directory, fileName, fileExtension) is (null, _, _) or (_, null, _) or (_, _, null))
            throw new FormatException("directory, fileName and fileExtension may be left out, but not set to nothing");
        if (directoryMode != DirectoryMode.RelativeToPersistentDataPath)
            throw new FormatException($"directoryMode {directoryMode} is refused: a record's file lies in the data folder");
        if (directory != "")
            throw new FormatException($"directory '{MessageText.Quoted(directory)}' is refused: a record's file lies in the data folder itself");
        if (fileName == "" || !fileName.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-'))
            throw new FormatException($"fileName '{MessageText.Quoted(fileName)}' is no plain name: use only letters, digits, _ and -");
        if (DeviceNames.Contains(fileName))
            throw new FormatException($"fileName '{MessageText.Quoted(fileName)}' names a device on Windows: choose another");
        if (fileExtension != SaveData.DefaultExtension)
            throw new FormatException($"fileExtension '{MessageText.Quoted(fileExtension)}' is refused: a record's file ends in .{SaveData.DefaultExtension}");
    }
}
