using DrumvaleTools.Menus;
using Menus;

namespace DrumvaleTools.QuestManager.Samples;

/// <summary>The objective test screen is on display.</summary>
public sealed class OpenFtueMenuCondition : QuestCondition
{
    public override bool IsFulFilled() =>
        Menu.Get<ObjectiveFtueTestMenu>() is { IsCompletedSuccessfully: true, Result.IsDisplayed: true };
}
