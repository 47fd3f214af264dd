using DrumvaleFramework;
using DrumvaleTools.Menus;
using Menus;

namespace Gameplay;

/// <summary>Shows the skill offer, and holds its sequence until that screen hides.</summary>
public sealed class PowerUpChoiceHandler : FrameworkHandler
{
    public override void Execute() => Menu.ShowAndForget<SkillOfferMenu>(onShowCallback: null, onHideCallback: Continue);
}
