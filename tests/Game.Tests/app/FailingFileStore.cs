using System.IO;

namespace Newel.Tests;

/// <summary>The disk, until a chosen operation fails. A failing write leaves half its bytes, as a full disk does.</summary>
internal sealed class FailingFileStore : IFileStore
{
    private readonly DiskFileStore _disk = new() { FlushToDisk = false };
    private int _operationsLeft = int.MaxValue;
    private bool _forGood;
    private string? _held;
    private bool _heldLooksAbsent;

    public bool HasFailed { get; private set; }

    public int Writes { get; private set; }

    public void FailAfter(int operations, bool forGood = false) =>
        (_operationsLeft, _forGood, HasFailed) = (operations, forGood, false);

    /// <summary>
    /// Refuses every operation on one file, as while another program holds it open; <paramref name="looksAbsent"/> says
    /// that it does not exist, as where it may not be seen.
    /// </summary>
    public void Hold(string path, bool looksAbsent = false) => (_held, _heldLooksAbsent) = (Path.GetFullPath(path), looksAbsent);

    public void Heal() => (_operationsLeft, _held) = (int.MaxValue, null);

    public bool Exists(string path) => IsHeld(path) ? !_heldLooksAbsent : Disk().Exists(path);

    public long SizeOf(string path) => Disk(path).SizeOf(path);

    public byte[] Read(string path) => Disk(path).Read(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Writes++;
        ThrowIfHeld(path);
        _disk.Write(path, bytes[..(bytes.Length / 2)]);
        Disk().Write(path, bytes);
    }

    public void Append(string path, ReadOnlySpan<byte> bytes) => Disk(path).Append(path, bytes);

    public void Move(string from, string to) => Disk(from, to).Move(from, to);

    public void Delete(string path) => Disk(path).Delete(path);

    public void CreateFolder(string path) => Disk().CreateFolder(path);

    private bool IsHeld(string path) => _held == Path.GetFullPath(path);

    private void ThrowIfHeld(string path)
    {
        if (IsHeld(path))
            throw new IOException("Another program holds the file.");
    }

    private DiskFileStore Disk(params ReadOnlySpan<string> paths)
    {
        foreach (var path in paths)
            ThrowIfHeld(path);

        var left = _operationsLeft--;
        if (left > 0 || (left < 0 && !_forGood))
            return _disk;

        HasFailed = true;
        throw new IOException("The disk failed.");
    }
}
