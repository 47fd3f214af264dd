namespace Gameplay;

/// <summary>A chunk template and the number of entries it gets in the drawing list.</summary>
public sealed class ChunkItem
{
    public Chunk Chunk = null!;
    public int Weight = 1;
}
