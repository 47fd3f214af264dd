namespace Gameplay;

/// <summary>The kinds of chunk, by which a layer can leave some out.</summary>
[Flags]
public enum ChunkType
{
    Default = 1,
    Special = 2,
}
