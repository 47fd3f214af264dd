namespace Gameplay;

/// <summary>A chunk in its cell. A cell holds one chunk, so the cell alone tells records apart.</summary>
public readonly record struct WorldChunkData(Coord Coord, Chunk Chunk)
{
    public bool Equals(WorldChunkData other) => Coord == other.Coord;

    public override int GetHashCode() => Coord.GetHashCode();
}
