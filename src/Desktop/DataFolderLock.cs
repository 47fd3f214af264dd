using System.IO;

namespace Newel.Desktop;

/// <summary>Keeps a second copy of the game out of a data folder. The system lets go of it however the process ends.</summary>
internal static class DataFolderLock
{
    /// <exception cref="LaunchException">The folder cannot be written to, or another copy has it.</exception>
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder {folder} cannot be written to: {exception.Message}");
        }

        try
        {
            return new DiskFileStore().Hold(Path.Combine(folder, "newel.lock"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Another copy of the game is using the data folder {folder}.");
        }
    }
}
