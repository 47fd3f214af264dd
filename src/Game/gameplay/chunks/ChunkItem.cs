namespace Gameplay;

/// <summary>A chunk template and the number of entries it gets in the drawing list.</summary>
public sealed class ChunkItem
{
    public Chunk Chunk = null!;
    [AtLeast(0)] public int Weight = 1;
}
