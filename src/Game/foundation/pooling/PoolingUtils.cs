namespace DrumvaleTools.Core.Pooler;

/// <summary>A marker for objects that take part in pooling; it has no behaviour.</summary>
public sealed class PoolingUtils : Component;
