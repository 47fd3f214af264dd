using System.IO;

namespace Newel.Tests;

/// <summary>The disk, until a chosen operation fails. A failing write leaves half its bytes, as a full disk does.</summary>
internal sealed class FailingFileStore : IFileStore
{
    private readonly DiskFileStore _disk = new() { FlushToDisk = false };
    private int _operationsLeft = int.MaxValue;
    private bool _forGood;

    public bool HasFailed { get; private set; }

    public int Writes { get; private set; }

    public void FailAfter(int operations, bool forGood = false) =>
        (_operationsLeft, _forGood, HasFailed) = (operations, forGood, false);

    public void Heal() => _operationsLeft = int.MaxValue;

    public bool Exists(string path) => Disk().Exists(path);

    public long SizeOf(string path) => Disk().SizeOf(path);

    public byte[] Read(string path) => Disk().Read(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Writes++;
        _disk.Write(path, bytes[..(bytes.Length / 2)]);
        Disk().Write(path, bytes);
    }

    public void Append(string path, ReadOnlySpan<byte> bytes) => Disk().Append(path, bytes);

    public void Move(string from, string to) => Disk().Move(from, to);

    public void Delete(string path) => Disk().Delete(path);

    public void CreateFolder(string path) => Disk().CreateFolder(path);

    private DiskFileStore Disk()
    {
        var left = _operationsLeft--;
        if (left > 0 || (left < 0 && !_forGood))
            return _disk;

        HasFailed = true;
        throw new IOException("The disk failed.");
    }
}
