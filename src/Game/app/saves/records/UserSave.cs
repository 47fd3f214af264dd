using DrumvaleTools.Core;
using DrumvaleTools.Core.Save;
using Saves;

/// <summary>What is known of the player apart from their progress: launches, play time and options.</summary>
public sealed class UserSave() : ConfiguredSaveData("user")
{
    public int SessionCount;
    public SerializedDate LastTimePlayed = new();
    public GameOptionData GameOptions = new();
    public double CumulatedSecondPlayed;

    /// <summary>Counts level starts from 0; analytics events carry it.</summary>
    public int UniqueEventId = -1;

    public override void ResetData()
    {
        SessionCount = 0;
        LastTimePlayed.Set(FrameTime.LocalDate);
        GameOptions.Reset();
        CumulatedSecondPlayed = 0;
        UniqueEventId = -1;
    }

    protected internal override bool IsPlayable() =>
        SessionCount is >= 0 and <= SaveLimits.MaxCounter &&
        CumulatedSecondPlayed is >= 0 and <= SaveLimits.MaxCounter &&
        UniqueEventId is >= -1 and <= SaveLimits.MaxCounter;
}
