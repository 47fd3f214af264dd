namespace Gameplay;

/// <summary>The axes along which a layer lays its chunks.</summary>
public enum ChunkDimension
{
    XY,
    X,
    Y,
}
