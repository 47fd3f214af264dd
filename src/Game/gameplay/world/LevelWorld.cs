namespace Gameplay;

/// <summary>What sets one world's scene apart: the chunks of its stair and of its tower wall.</summary>
public sealed class LevelWorld : Component
{
    public ChunkLayer StairChunkLayer = null!;
    public ChunkLayer WallChunkLayer = null!;
}
