namespace Metas.Gauges;

/// <summary>How a gain of experience is animated.</summary>
public sealed class GaugeUISettings : SettingsAsset
{
    /// <summary>In levels a second.</summary>
    [AtLeast(0)] public float XpAnimationSpeed = 0.5f;

    /// <summary>Whether a bar that has just filled drops to empty at once.</summary>
    public bool UpdateAtZeroWhenStageUp = true;

    [Seconds] public float AutoContinueDelay = 1;

    [Serialized] private bool _autoContinueAfterReward;

    /// <summary>Pauses are ended by the owner of a popup, and never by themselves.</summary>
    [Serialized]
    public bool UseRewardPopupMenu { get; set; }

    public bool AutoContinueAfterReward => !UseRewardPopupMenu && _autoContinueAfterReward;
}
