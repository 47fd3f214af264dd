using DrumvaleTools.Core.Helpers;
using DrumvaleTools.Menus;
using DrumvaleTools.QuestManager;
using DrumvaleTools.QuestManager.Samples;
using Gameplay;
using Gameplay.Combat;
using Gameplay.Skills;
using Gameplay.UI;
using Metas;

namespace Menus;

/// <summary>The run's cards and mana. In the very first run it offers the tutorial a Lightning card to point at.</summary>
public sealed class PowerupMenu : Menu, IHaveFtueButtons
{
    private const int TutorialHandSize = 3;
    private const float TutorialCheckPeriod = 0.1f;

    [Serialized] private ManaGauge _manaGauge = null!;
    [Serialized] private CardBoardController _boardController = null!;

    private StatPoolValue _mana = null!;

    public List<FtueTargetButton> FtueButtons { get; private set; } = [];
    public Action? ButtonsUpdated { get; set; }

    private List<PowerUpInteractiveCard> Hand => _boardController.Playboard.Cards;

    protected override void OnShowStart()
    {
        base.OnShowStart();
        _mana = GameLoop.Player!.Combat.Mana;
        _boardController.Setup(GameLoop.Module<GameplayPowerupDeckModule>(), _mana);
        _manaGauge.Setup(_mana);
        _manaGauge.ManaChanged += _boardController.OnManaChange;
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        QuestManager.Fetch();
        if (Progression.Level.Current <= 0 && SaveMaster.GetSave<ProgressionSave>().CurrentWorld.Attempt < 2)
        {
            this.WaitForAndExecute(() => Hand.Count == TutorialHandSize, AwaitTutorialMana, TutorialCheckPeriod);
        }
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        _manaGauge.ManaChanged -= _boardController.OnManaChange;
    }

    protected override void OnHideEnd()
    {
        base.OnHideEnd();

        // The view goes back to its pool and will show other cards: it must not stay the tutorial's target.
        FtueButtons.ForEach(target => target.Destroy());
        FtueButtons = [];
        _boardController.Dispose();
    }

    private void AwaitTutorialMana()
    {
        if (Hand.Find(view => view.Data.Card.Type == SkillType.Lightning) is { } lightning)
        {
            this.WaitForAndExecute(() => CanPointAt(lightning), () => PublishTarget(lightning), TutorialCheckPeriod);
        }
    }

    // A refill would slide the card out from under the pointing hand, and pointing switches the resume button off.
    private bool CanPointAt(PowerUpInteractiveCard view) =>
        _mana.Value >= view.Data.SkillSettings!.ManaCost
        && Hand.Count == TutorialHandSize
        && !(TryGetActiveMenu<HudMenu>(out var hud) && hud.IsPaused);

    private void PublishTarget(PowerUpInteractiveCard view)
    {
        // A quick player can play the card between two checks.
        if (IsShownOrAlmost && Hand.Contains(view) && view.Data.Card.Type == SkillType.Lightning)
        {
            var target = view.Owner.Add<FtueTargetButton>();
            target.SetId("skillFtue");
            target.SetReady(true);
            FtueButtons = [target];
            ButtonsUpdated?.Invoke();
        }
    }
}
