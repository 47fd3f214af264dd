namespace DrumvaleTools.Monetization;

/// <summary>Why a reward is given without its video.</summary>
[Flags]
public enum RewardedFreeReason
{
    MetaBenefit = 1,
    Editor = 2,
    Other = 4,
}

/// <summary>Why a video may be skipped.</summary>
[Flags]
public enum RewardedSkipReason
{
    Editor = 1,
    Other = 2,
    Skipper = 4,
}

/// <summary>A place where a rewarded video is offered, and the reasons it accepts for doing without one.</summary>
public sealed class RewardedAdPlacement
{
    public string Id;
    public RewardedSkipReason Skippable;
    public RewardedFreeReason CanBeFree;

    /// <summary>The button that offers it.</summary>
    public UiRect? SourceTransform;

    public RewardedAdPlacement(
        string id, RewardedFreeReason freeReason = 0, RewardedSkipReason skipReason = 0,
        UiRect? source = null, string category = "") =>
        (Id, CanBeFree, Skippable, SourceTransform) = (id, freeReason, skipReason, source);

    public override string ToString() => Id;
}
