using DrumvaleTools.Core.Pooler;

namespace Gameplay;

/// <summary>The cell size of a layer and the chunks that may fill its cells.</summary>
public sealed class ChunkPoolSettings
{
    [Serialized] private Vector2 _chunkSize = new(10f, 10f);
    [Serialized] private ChunkItem[] _items = [];

    public Vector2 ChunkSize => _chunkSize;

    public void SetSize(Vector2 size) => _chunkSize = size;

    public ChunkPool CreatePool(uint removeFilter, uint seed) => new(
        [
            .. _items
                .Where(item => ((uint)item.Chunk.Type & removeFilter) == 0)
                .SelectMany(item => Enumerable.Repeat(item, Math.Max(item.Weight, 0))),
        ],
        seed);

    public void Prewarm(int count)
    {
        foreach (var item in _items)
        {
            ObjectPool.PopulatePool(item.Chunk.Owner, count);
        }
    }
}
