using DrumvaleTools.Core.Randoms;

namespace Gameplay;

/// <summary>Draws chunk templates by weight, in a sequence that its seed fixes.</summary>
public sealed class ChunkPool(IReadOnlyList<ChunkItem>? items, uint seed)
{
    private Xorshift _random = new(seed);

    /// <summary>The drawing list, in which an item stands as often as its weight says.</summary>
    public IReadOnlyList<ChunkItem>? Items { get; } = items;

    public Chunk? PickNextChunk() => Items is { Count: > 0 } ? Items[_random.NextInt(Items.Count)].Chunk : null;
}
