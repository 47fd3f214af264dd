using System.IO;

namespace Newel.Engine;

/// <summary>
/// The player's data once the game has come upon broken content: it reads as before and refuses every change, as a full disk
/// would, so that what the rest of that frame makes of a half-built game never reaches the disk.
/// </summary>
internal sealed class ReadOnlyFileStore(IFileStore files) : IFileStore
{
    public bool Exists(string path) => files.Exists(path);

    public long SizeOf(string path) => files.SizeOf(path);

    public byte[] Read(string path) => files.Read(path);

    public void Write(string path, ReadOnlySpan<byte> bytes) => throw Refusal(path);

    public void Append(string path, ReadOnlySpan<byte> bytes) => throw Refusal(path);

    public void Move(string from, string to) => throw Refusal(to);

    public void Delete(string path) => throw Refusal(path);

    public void CreateFolder(string path) => throw Refusal(path);

    private static IOException Refusal(string path) => new($"{path} is left as it is: the game stops at broken content.");
}
