namespace Metas.Gauges;

/// <summary>Experience along a curve, as a gauge sees it. Levels count from 0.</summary>
public interface IProgression
{
    /// <summary>Raised with the new total.</summary>
    event Action<float>? XpChanged;

    /// <summary>Raised with the fill of the current level, in every frame of an animated gain.</summary>
    event Action<float>? NormalizeXpChanged;

    event Action<int>? LevelChanged;

    /// <summary>Holds a gain at a node until the last condition is true. That empties it: a condition serves one pause.</summary>
    event Func<bool>? AnimationShouldContinue;

    ProgressionSettings ProgressionSettings { get; }

    ProgressionDisplayInfo DisplayInfo { get; }

    bool IsMaxedOut();

    int GetCurrentLevel();

    float GetCurrentLevelXpRange();

    float GetCurrentNormalizedXp();

    bool CanLevelup();
}
