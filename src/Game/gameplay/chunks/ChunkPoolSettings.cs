using DrumvaleTools.Core.Pooler;

namespace Gameplay;

/// <summary>The cell size of a layer and the chunks that may fill its cells.</summary>
public sealed class ChunkPoolSettings : ILoadHook
{
    /// <summary>The least and the most that each side of a cell may measure, in metres.</summary>
    private const float SmallestCell = 1, LargestCell = 1000;

    [Serialized] private Vector2 _chunkSize = new(10f, 10f);
    [Serialized] private ChunkItem[] _items = [];

    public Vector2 ChunkSize => _chunkSize;

    public void SetSize(Vector2 size) => _chunkSize = size;

    /// <summary>A cell so small that a place counts millions of them overflows the numbers of its cells.</summary>
    void ILoadHook.OnLoaded()
    {
        if (!(_chunkSize.X is >= SmallestCell and <= LargestCell && _chunkSize.Y is >= SmallestCell and <= LargestCell))
        {
            var size = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{_chunkSize.X}, {_chunkSize.Y}]");
            var problem = $"each side must be from {SmallestCell} to {LargestCell}, but is {size}";
            throw (Exception?)ContentNode.Of(this)?[nameof(_chunkSize)]?.Error(problem) ?? new FormatException($"_chunkSize: {problem}");
        }
    }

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
