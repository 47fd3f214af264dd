namespace Newel.Engine;

/// <summary>Safe combinations of the plain file operations.</summary>
public static class FileStoreExtensions
{
    /// <summary>Whenever this is cut short, the file holds either all of its old content or all of the new.</summary>
    public static void WriteAtomically(this IFileStore files, string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        files.Write(temporary, bytes);
        files.Move(temporary, path);
    }
}
