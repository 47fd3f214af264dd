namespace DrumvaleTools.QuestManager;

/// <summary>Something that must hold for a quest to be entered.</summary>
public abstract class QuestCondition : SettingsAsset
{
    public abstract bool IsFulFilled();
}
