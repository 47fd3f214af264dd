using System.IO;
using System.Reflection.PortableExecutable;

namespace Newel.Engine;

/// <summary>Takes typeface files out of the font package, which is embedded whole and never loaded as code.</summary>
internal static class FontPackage
{
    public static byte[] Read(string fileName)
    {
        using var package = new PEReader(typeof(FontPackage).Assembly.GetManifestResourceStream("FontPackage")!);
        var resources = package.PEHeaders.CorHeader!.ResourcesDirectory;
        var bytes = package.GetSectionData(resources.RelativeVirtualAddress).GetContent(0, resources.Size);
        using var archive = new BinaryReader(new MemoryStream([.. bytes]));

        // The package has one resource: its length, the index's length, the index (version, count, entries), the files.
        archive.ReadInt32();
        long filesStart = archive.ReadInt32() + archive.BaseStream.Position;
        archive.ReadInt32();
        for (int remaining = archive.ReadInt32(); remaining > 0; remaining--)
        {
            var (path, offset, size) = (archive.ReadString(), archive.ReadInt32(), archive.ReadInt32());
            if (path.EndsWith(fileName, StringComparison.Ordinal))
            {
                archive.BaseStream.Position = filesStart + offset;
                return archive.ReadBytes(size);
            }
        }

        throw new FileNotFoundException("The font package lacks a typeface.", fileName);
    }
}
