using DrumvaleTools.QuestManager;

namespace Gameplay.Quest;

/// <summary>Holds during the game's first launch.</summary>
public sealed class FirstSessionCondition : QuestCondition
{
    public override bool IsFulFilled() => SaveMaster.GetSave<UserSave>().SessionCount < 2;
}
