using DrumvaleTools.NestedAssets;

namespace DrumvaleTools.QuestManager;

/// <summary>The entry conditions of a quest.</summary>
public sealed class QuestConditionContainer : NestedAssetsContainer<QuestCondition>
{
    public override string GetAssetName(QuestCondition asset) => asset.Name;
}
