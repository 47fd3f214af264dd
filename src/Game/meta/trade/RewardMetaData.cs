namespace Metas;

/// <summary>Where a change of currency or a reward came from.</summary>
public record struct RewardMetaData
{
    public string SourceId;
    public string SourceType;

    /// <summary>Whether it was granted for a rewarded video.</summary>
    public bool IsRv;

    public RewardMetaData(string id, string type, bool isRv = false) => (SourceId, SourceType, IsRv) = (id, type, isRv);

    public static RewardMetaData Cheat() => new("Cheat", "Console");

    public static RewardMetaData None() => new("None", "None");
}
