namespace Metas.Gauges;

/// <summary>Binds a progression, and tells its texts when to look at it again.</summary>
public interface IGaugeController
{
    /// <summary>Raised by every binding.</summary>
    event Action<IProgression>? Initialised;

    /// <summary>The total or the level has changed.</summary>
    event Action? Updated;

    /// <summary>The animated fill has moved.</summary>
    event Action? Animated;

    IProgression? Progression { get; }

    bool IsRegistered { get; }
}
