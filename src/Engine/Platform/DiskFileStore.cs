using System.IO;

namespace Newel.Engine;

/// <summary>The real file system.</summary>
public sealed class DiskFileStore : IFileStore
{
    /// <summary>Off only for throwaway folders, where waiting for the disk buys nothing.</summary>
    public bool FlushToDisk { get; init; } = true;

    public bool Exists(string path) => File.Exists(path);

    public long SizeOf(string path) => new FileInfo(path).Length;

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(FlushToDisk);
    }

    public void Append(string path, ReadOnlySpan<byte> bytes) => File.AppendAllBytes(path, bytes);

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);
}
