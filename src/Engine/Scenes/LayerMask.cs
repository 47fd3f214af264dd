namespace Newel.Engine;

/// <summary>A set of the 32 layers. In content: a list of layer numbers, or <c>all</c>.</summary>
public readonly record struct LayerMask(int Bits) : IContentValue<LayerMask>
{
    public static LayerMask All => new(~0);

    public static implicit operator LayerMask(int bits) => new(bits);

    public static LayerMask Read(ContentNode node) =>
        node is { IsScalar: true, Text: "all" } ? All : node.Items.Aggregate(0, (bits, layer) => bits | 1 << ReadLayer(layer));

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;

    internal static int ReadLayer(ContentNode node) =>
        node.As<int>() is var layer and >= 0 and < 32 ? layer : throw node.Error("a layer is a number from 0 to 31");
}
