namespace Gameplay;

/// <summary>The pace at which the enemies of a <see cref="SpawnItem"/> appear.</summary>
public enum SpawnTimeMode
{
    /// <summary>As good as together: one each frame.</summary>
    Group,

    /// <summary>One each frame, or faster if the item's duration needs it.</summary>
    OverTime,

    /// <summary>In batches with a delay between them.</summary>
    Sequential,
}
