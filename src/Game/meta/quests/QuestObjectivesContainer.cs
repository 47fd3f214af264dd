/*
 * Links nested objectives to their quest by id and by reference, and names each after its class,
 * so two of one class share a name.
 */
using DrumvaleTools.NestedAssets;

namespace DrumvaleTools.QuestManager;

/// <summary>The objectives of a quest, in order.</summary>
public sealed class QuestObjectivesContainer : NestedAssetsContainer<QuestObjectiveBase>
{
    public int Id;
    public Quest? Quest;

    public void SetQuestID(int id) => Id = id;

    public void SetQuest(Quest quest) => Quest = quest;

    public override string GetAssetName(QuestObjectiveBase asset) => asset.GetType().Name;
}
