namespace DrumvaleTools.QuestManager;

/// <summary>At least so many quests have been completed.</summary>
public sealed class QuestCompletedCountCondition : QuestCondition
{
    [AtLeast(0)] public int RequiredCount;

    public override bool IsFulFilled() => SaveMaster.GetSave<QuestSave>().GetQuestCompletedCount() >= RequiredCount;
}
