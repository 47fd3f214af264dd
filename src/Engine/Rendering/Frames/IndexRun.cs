namespace Newel.Engine;

/// <summary>A stretch of indices: of a mesh's own, or of a frame's batched geometry.</summary>
public record struct IndexRun(int First, int Count);
