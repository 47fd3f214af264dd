namespace Newel.Engine;

/// <summary>The file operations on the player's data, each of which may throw. Tests fail them one by one.</summary>
public interface IFileStore
{
    bool Exists(string path);

    long SizeOf(string path);

    byte[] Read(string path);

    /// <summary>Creates or truncates the file, and returns once the bytes have reached the disk.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    void Append(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames in one step, replacing any file at <paramref name="to"/>.</summary>
    void Move(string from, string to);

    void Delete(string path);

    void CreateFolder(string path);
}
