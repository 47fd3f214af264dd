namespace DrumvaleTools.QuestManager;

/// <summary>When something completed pays its reward.</summary>
public enum RewardGainMode
{
    Auto = 0,

    /// <summary>It waits, completed, until something consumes it.</summary>
    Manual = 1,
}
