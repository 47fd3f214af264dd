using System.IO;

namespace Newel.Playtest;

/// <summary>
/// The disk, which counts its operations and notes every path it touches, and can be told to fail from one operation on,
/// as a full disk does: a write that fails leaves half its bytes.
/// </summary>
internal sealed class WatchedFileStore : IFileStore
{
    private readonly DiskFileStore _disk = new() { FlushToDisk = false };
    private long _failFrom = long.MaxValue;

    public long Operations { get; private set; }

    public bool HasFailed { get; private set; }

    public HashSet<string> Paths { get; } = [];

    /// <summary>Every path that was written, appended to, moved, deleted or made a folder, whether or not it failed.</summary>
    public HashSet<string> Changed { get; } = [];

    /// <summary>Fails the operation with this number, counted from 0, and every one after it.</summary>
    public void FailFrom(long operation) => _failFrom = operation;

    public bool Exists(string path) => Disk(path).Exists(path);

    public long SizeOf(string path) => Disk(path).SizeOf(path);

    public byte[] Read(string path) => Disk(path).Read(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Changed.Add(Path.GetFullPath(path));
        if (Operations >= _failFrom)
            _disk.Write(path, bytes[..(bytes.Length / 2)]);
        Disk(path).Write(path, bytes);
    }

    public void Append(string path, ReadOnlySpan<byte> bytes) => Changing(path).Append(path, bytes);

    public void Move(string from, string to)
    {
        Paths.Add(Path.GetFullPath(from));
        Changed.Add(Path.GetFullPath(from));
        Changing(to).Move(from, to);
    }

    public void Delete(string path) => Changing(path).Delete(path);

    public void CreateFolder(string path) => Changing(path).CreateFolder(path);

    private DiskFileStore Changing(string path)
    {
        Changed.Add(Path.GetFullPath(path));
        return Disk(path);
    }

    private DiskFileStore Disk(string path)
    {
        Paths.Add(Path.GetFullPath(path));
        if (Operations++ < _failFrom)
            return _disk;

        HasFailed = true;
        throw new IOException("No space left on device.");
    }
}
