namespace Lumo.Toolbox.AssetManagement;

/// <summary>A 128-bit identifier in four parts, which content can spell out.</summary>
public record struct SerializableGuid(uint Part1, uint Part2, uint Part3, uint Part4)
{
    public uint Part1 = Part1;
    public uint Part2 = Part2;
    public uint Part3 = Part3;
    public uint Part4 = Part4;

    public static SerializableGuid Empty => default;

    public readonly string ToHexString() => $"{Part1:X8}{Part2:X8}{Part3:X8}{Part4:X8}";

    public override readonly string ToString() => ToHexString();
}
