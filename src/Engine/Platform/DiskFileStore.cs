using System.IO;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Newel.Engine;

/// <summary>
/// The real file system, for a data folder that may have come from anywhere. The game owns the names of its files there, and
/// nothing else: it writes, appends to and reads only plain files that have no other name, and never opens for writing what
/// it finds in their place. A link, a pipe, a device or a file that is also linked from elsewhere is replaced, which changes
/// the name alone and never what it led to; a folder is set aside. A read takes at most <see cref="MostBytes"/>.
/// </summary>
public sealed partial class DiskFileStore : IFileStore
{
    /// <summary>A thousand times what the biggest save holds.</summary>
    public const int MostBytes = 16 << 20;

    private const string AsideSuffix = ".corrupt";

    /// <summary>Off only for throwaway folders, where waiting for the disk buys nothing.</summary>
    public bool FlushToDisk { get; init; } = true;

    /// <summary>Whether anything has the name: a broken link or a folder too, which a read then calls damaged.</summary>
    public bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>The length of a plain file; anything else counts as empty, for it is replaced when written.</summary>
    public long SizeOf(string path)
    {
        var found = new FileInfo(path);
        return found.LinkTarget is null && found.Exists ? found.Length : 0;
    }

    /// <exception cref="DamagedFileException">It is no plain file of the game's, or it holds more than <see cref="MostBytes"/>.</exception>
    public byte[] Read(string path)
    {
        using var stream = OpenOwn(path, forAppending: false) ?? throw new FileNotFoundException($"Could not find file '{path}'.", path);

        // What the file says of its size counts for nothing: a device or a file that grows never ends.
        var bytes = new byte[(int)Math.Clamp(stream.Length + 1, 4096, MostBytes + 1L)];
        var filled = 0;
        while (true)
        {
            if (filled == bytes.Length)
            {
                if (filled > MostBytes)
                    throw new DamagedFileException(path, $"holds more than the {MostBytes} bytes that a file of the game's may");
                Array.Resize(ref bytes, Math.Min(MostBytes + 1, bytes.Length * 2));
            }

            var read = stream.Read(bytes, filled, bytes.Length - filled);
            if (read == 0)
                return bytes[..filled];
            filled += read;
        }
    }

    /// <summary>Makes a new file in place of whatever had the name, and returns once the bytes have reached the disk.</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Clear(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(FlushToDisk);
    }

    public void Append(string path, ReadOnlySpan<byte> bytes)
    {
        FileStream? stream;
        try
        {
            stream = OpenOwn(path, forAppending: true);
        }
        catch (DamagedFileException)
        {
            stream = null;
        }

        if (stream is null)
        {
            Clear(path);
            stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }

        using (stream)
        {
            stream.Seek(0, SeekOrigin.End);
            stream.Write(bytes);
        }
    }

    /// <summary>Renames in one step. Whatever had the name <paramref name="to"/> loses it; a folder is set aside.</summary>
    public void Move(string from, string to)
    {
        if (IsFolder(to))
            Clear(to);
        Rename(from, to);
    }

    /// <summary>Removes the name: a link goes, and what it led to stays as it was. A folder is set aside.</summary>
    public void Delete(string path) => Clear(path);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    /// <summary>
    /// Makes a folder of the game's own inside the data folder: a link or a file found at its name is replaced, so that what
    /// is written there stays in the data folder.
    /// </summary>
    public void CreateOwnFolder(string path)
    {
        if (!IsFolder(path))
            Clear(path);
        Directory.CreateDirectory(path);
    }

    /// <summary>
    /// Holds a file of the game's, made if need be, that no other process can hold at the same time. The system lets go of
    /// it however the process ends.
    /// </summary>
    /// <exception cref="IOException">Another process holds it.</exception>
    public IDisposable Hold(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (!IsPlainOnWindows(path))
                Clear(path);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }

        FileStream? stream;
        try
        {
            stream = OpenOwn(path, forAppending: true);
        }
        catch (DamagedFileException)
        {
            Clear(path);
            stream = null;
        }

        // A new file is held as it is made.
        if (stream is null)
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

        if (Lock(stream.SafeFileHandle, LockExclusive | LockWithoutWaiting) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            stream.Dispose();
            throw new IOException($"{path} is held by another process: {Marshal.GetPInvokeErrorMessage(error)}");
        }

        return stream;
    }

    /// <summary>Frees a name for a new file: a link or a file loses it, and a folder is set aside, never emptied.</summary>
    private static void Clear(string path)
    {
        if (!IsFolder(path))
        {
            // A link to a folder is a folder to Windows, and goes as one: only the link.
            if (OperatingSystem.IsWindows() && Directory.Exists(path))
                Directory.Delete(path);
            else
                File.Delete(path);
            return;
        }

        // One that an earlier folder holds goes on holding it.
        var aside = path + AsideSuffix;
        if (IsFolder(aside))
            aside = $"{path}.{Path.GetRandomFileName()}{AsideSuffix}";
        File.Delete(aside);
        Rename(path, aside);
    }

    private static bool IsFolder(string path) => Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null;

    private static void Rename(string from, string to)
    {
        if (OperatingSystem.IsWindows())
        {
            if (IsFolder(from))
                Directory.Move(from, to);
            else
                File.Move(from, to, overwrite: true);
            return;
        }

        if (RenameEntry(from, to) == 0)
            return;

        var error = Marshal.GetLastPInvokeError();
        throw error == NoSuchEntry
            ? new FileNotFoundException($"Could not find file '{from}'.", from)
            : new IOException($"{from} could not be renamed {to}: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    /// <returns>The open file, or null where nothing has the name.</returns>
    /// <exception cref="DamagedFileException">It is no plain file of one name.</exception>
    private static FileStream? OpenOwn(string path, bool forAppending)
    {
        var access = forAppending ? FileAccess.Write : FileAccess.Read;
        if (OperatingSystem.IsWindows())
        {
            if (!File.Exists(path) && !Directory.Exists(path))
                return null;
            if (!IsPlainOnWindows(path))
                throw new DamagedFileException(path, "is no plain file");
            return new FileStream(path, FileMode.Open, access, FileShare.Read, bufferSize: 0);
        }

        // Without following a link, and without waiting for a pipe to be written or read.
        var flags = (forAppending ? Flag.WriteOnly | Flag.Append : 0) | Flag.NoFollow | Flag.NonBlocking | Flag.CloseOnExec;
        var descriptor = OpenEntry(path, flags);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error == NoSuchEntry ? null
                : error == Flag.LinkError ? throw new DamagedFileException(path, "is a link")
                : error is NoSuchDevice or IsAFolder ? throw new DamagedFileException(path, "is no plain file")
                : throw new IOException($"{path} could not be opened: {Marshal.GetPInvokeErrorMessage(error)}");
        }

        var stream = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), access, bufferSize: 0);
        var why = WhyNotPlain(stream);
        if (why is null)
            return stream;

        stream.Dispose();
        throw new DamagedFileException(path, why);
    }

    private static bool IsPlainOnWindows(string path)
    {
        var found = new FileInfo(path);
        return !found.Exists
            || (found.LinkTarget is null && (found.Attributes & (FileAttributes.ReparsePoint | FileAttributes.Directory)) == 0);
    }

    /// <returns>Null for a plain file of one name, or what it is instead.</returns>
    private static unsafe string? WhyNotPlain(FileStream stream)
    {
        var descriptor = (int)stream.SafeFileHandle.DangerousGetHandle();
        var status = stackalloc byte[256];
        uint mode, links;
        if (OperatingSystem.IsLinux())
        {
            try
            {
                if (StatusOfLinux(descriptor, "", EmptyPath, WantedStatus, status) != 0)
                    return FallBack();
            }
            catch (EntryPointNotFoundException)
            {
                // A C library older than the call.
                return FallBack();
            }

            (mode, links) = (*(ushort*)(status + 28), *(uint*)(status + 16));
        }
        else if (OperatingSystem.IsMacOS())
        {
            var result = RuntimeInformation.ProcessArchitecture == Architecture.X64
                ? StatusOfMacIntel(descriptor, status)
                : StatusOfMac(descriptor, status);
            if (result != 0)
                return FallBack();
            (mode, links) = (*(ushort*)(status + 4), *(ushort*)(status + 6));
        }
        else
        {
            return FallBack();
        }

        return (mode & KindMask) != PlainKind ? "is no plain file"
            : links > 1 ? "is also linked from elsewhere"
            : null;

        // A pipe cannot seek, and a folder says what it is.
        string? FallBack() =>
            !stream.CanSeek || (File.GetAttributes(stream.SafeFileHandle) & FileAttributes.Directory) != 0 ? "is no plain file" : null;
    }

    private const int NoSuchEntry = 2;
    private const int NoSuchDevice = 6;
    private const int IsAFolder = 21;
    private const int EmptyPath = 0x1000;
    private const uint WantedStatus = 0x1 | 0x4;
    private const uint KindMask = 0xF000;
    private const uint PlainKind = 0x8000;
    private const int LockExclusive = 2;
    private const int LockWithoutWaiting = 4;

    /// <summary>The flags of open(2), which differ between the systems.</summary>
    private static class Flag
    {
        public const int WriteOnly = 1;

        public static int Append => OperatingSystem.IsMacOS() ? 0x8 : 0x400;

        public static int NonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

        public static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

        public static int NoFollow => OperatingSystem.IsMacOS() ? 0x100
            : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000
            : 0x20000;

        /// <summary>What open(2) says of a link that it was told not to follow.</summary>
        public static int LinkError => OperatingSystem.IsMacOS() ? 62 : 40;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenEntry(string path, int flags);

    [LibraryImport("libc", EntryPoint = "rename", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int RenameEntry(string from, string to);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(SafeFileHandle file, int operation);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int StatusOfLinux(int folder, string path, int flags, uint mask, byte* status);

    [LibraryImport("libc", EntryPoint = "fstat")]
    private static unsafe partial int StatusOfMac(int file, byte* status);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64")]
    private static unsafe partial int StatusOfMacIntel(int file, byte* status);
}
