using System.IO;

namespace DrumvaleTools.Core.Save;

/// <summary>Where a record's file lies. Written into the file for reference, but never read back from it.</summary>
public sealed class FileConfiguration
{
    public DirectoryMode directoryMode;
    public string directory = SaveData.DefaultSubFolder;
    public string fileName = "mySave";
    public string fileExtension = SaveData.DefaultExtension;

    public enum DirectoryMode
    {
        RelativeToPersistentDataPath,
        FullPath,
    }

    public string fileDirectory =>
        directoryMode == DirectoryMode.RelativeToPersistentDataPath ? Path.Combine(Runtime.DataFolder, directory) : directory;

    public string GetFilePath() => Path.Combine(fileDirectory, $"{fileName}.{fileExtension}");
}
