/*
 * Plays the first-run tutorial in the full game, where a hand points at a card in battle and later
 * at an upgrade at home. While it points at the card, time runs slower and the other cards cannot
 * be tapped. Several tests begin with AtTheCardStep, leave the step in some way and end in
 * AssertNothingIsHeld, which checks that speed, hand and input are back to normal.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.QuestManager;
using DrumvaleTools.QuestManager.Samples;
using Gameplay;
using Gameplay.Skills;
using Gameplay.UI;
using Menus;
using Metas;
using Newel.Playtest;

namespace Newel.Tests;

public class TutorialTests
{
    /// <summary>
    /// Also false when no hand is on stage, so it can be polled at any time.
    /// </summary>
    private static bool HandShows => Stage.Find<UiTutorialHand>() is { IsShowing: true };

    /// <summary>
    /// Throws unless exactly one target is on stage.
    /// </summary>
    private static FtueTargetButton Target => Stage.FindAll<FtueTargetButton>().Single();

    [Fact]
    public void The_first_run_slows_down_until_Lightning_is_played()
    {
        using var game = AtTheCardStep();
        // The query runs when it is asserted and reads Target anew for each card, so the single
        // target must still be on stage then.
        var others = Stage.Find<CardBoardController>()!.Playboard.Cards.Where(card => card.Owner != Target.Owner);
        Assert.Equal(SkillType.Lightning, Target.Get<PowerUpInteractiveCard>()!.Data.Card.Type);
        Assert.True(FrameTime.Scale < 1);
        Assert.DoesNotContain(others, Finger.CanTap);

        Assert.True(Finger.TapFirst([Target]));
        game.Advance(1);

        Assert.Contains(game.AnalyticsEvents, sent => sent.Name == "gameplay_player_skill");
        Assert.Empty(QuestManager.ActiveQuestsPool);
        AssertNothingIsHeld(game);
    }

    /// <summary>
    /// The "ignore" case takes no action and lets play go on, so the step must also clear up when
    /// nobody answers it. The generous limit leaves room for that run to end.
    /// </summary>
    [Theory]
    [InlineData("die")]
    [InlineData("win")]
    [InlineData("quit")]
    [InlineData("ignore")]
    public void Leaving_the_card_step_leaves_nothing_behind(string how)
    {
        using var game = AtTheCardStep();

        if (how == "die")
            Staging.KillHero();
        else if (how == "win")
            GameLoop.LevelController!.Success();
        else if (how == "quit")
            game.Restart();
        game.PlayUntil(Staging.IsAtHome, withinSeconds: 1200);
        // The closing check looks up the HUD and its buttons, so it has to wait until that menu is
        // shown again.
        game.PlayUntil(() => Staging.IsShown<HudMenu>());
        game.Advance(5);

        AssertNothingIsHeld(game);
    }

    [Fact]
    public void Space_leaves_the_pointed_card_alone_as_the_pause_button_does()
    {
        using var game = AtTheCardStep();
        float slow = FrameTime.Scale;

        InputQueue.KeyDown(Key.Space);
        InputQueue.KeyUp(Key.Space);
        game.Step(2);

        Assert.False(Stage.Find<HudMenu>()!.IsPaused);
        Assert.Equal((slow, true), (FrameTime.Scale, HandShows));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hand_steps_aside_for_the_skill_offer_and_comes_back_to_the_card_after_it(bool pointingBefore)
    {
        using var game = new TestGame();
        game.StartRun();
        if (pointingBefore)
            game.StepUntil(() => HandShows);

        // The first wave ends with Lightning untapped. Without the mana for it, the card is offered only once the offer is up.
        game.StepUntil(() =>
        {
            // Repeated at each step, so that the card does not become payable before the offer is
            // shown.
            if (!pointingBefore)
                Staging.Hero.Combat.Mana.Value = 0;
            EnemyMaster.KillAll();
            return Staging.IsShown<SkillOfferMenu>();
        }, withinSeconds: 300);
        Assert.Equal(pointingBefore, Stage.FindAll<FtueTargetButton>().Any());
        // With full mana the card can be pointed at, but the offer is still up: the target exists
        // while the hand stays hidden and time runs at normal speed.
        Staging.Hero.Combat.Mana.SetToMax();
        var offered = Stage.Find<SkillOfferMenu>()!.FindAllInChildren<LevelupOfferItem>();
        game.StepUntil(() => offered.All(Finger.CanTap));
        game.Advance(1);
        // Asked again a second later, so that a hand arriving late and blocking the offer would be
        // noticed.
        Assert.All(offered, item => Assert.True(Finger.CanTap(item)));
        Assert.Equal((false, 1f), (HandShows, FrameTime.Scale));
        Assert.Single(Stage.FindAll<FtueTargetButton>());

        Assert.True(Finger.TapFirst(offered));
        game.StepUntil(() => !Menu.TryGetActiveMenu<SkillOfferMenu>(out _) && HandShows);
        game.Advance(1);
        var others = Stage.Find<CardBoardController>()!.Playboard.Cards.Where(card => card.Owner != Target.Owner);
        Assert.True(FrameTime.Scale < 1);
        Assert.True(Finger.CanTap(Target));
        Assert.DoesNotContain(others, Finger.CanTap);

        Assert.True(Finger.TapFirst([Target]));
        game.Advance(1);
        Assert.Empty(QuestManager.ActiveQuestsPool);
        AssertNothingIsHeld(game);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_it_can_be_paid_the_hand_points_at_the_hit_point_upgrade_even_after_a_restart(bool restart)
    {
        using var game = AtTheCardStep();
        // Given during the run, so the upgrade can already be paid for when the hero dies and the
        // home screen opens.
        Meta.Trade.GainCurrency(CurrencyType.Soft, 500, RewardMetaData.None());
        Staging.KillHero();
        game.PlayUntil(() => Staging.IsShown<LevelUpgradeMenu>() && HandShows);
        if (restart)
            game.Restart();
        game.StepUntil(() => HandShows && Finger.CanTap(Target));
        // A new run must be refused while the hand points at the upgrade; after the tap below, a
        // run can start again.
        Assert.False(Bot.StartRun());

        Finger.TapFirst([Target]);
        game.Advance(1);

        Assert.Contains("upgrade_", game.AnalyticsEvents.Last(sent => sent.Name == "meta_currency").Data.ToString());
        Assert.False(HandShows);
        game.StartRun();
        game.Advance(5);
        AssertNothingIsHeld(game);
    }

    [Fact]
    public void The_upgrade_step_asks_for_exactly_what_the_upgrade_costs()
    {
        using var game = TestGame.AtHome();
        QuestManager.TryGetQuestWithId(2, out var quest);
        var asked = quest!.EnterConditions.OfType<QuestCurrencyCondition>().Single().ConditionCost.Get();
        Stage.Find<LevelUpgradeMenu>()!.AddFtue();
        var buy = Target.Get<UI.PayCurrencyButton>()!;

        // One coin decides it: the button refuses after asked - 1 and accepts after one more, so a
        // change to either the quest's condition or the upgrade's price alone fails here.
        Meta.Trade.GainCurrency(CurrencyType.Soft, asked - 1, RewardMetaData.None());
        Assert.False(buy.CanAfford());
        Meta.Trade.GainCurrency(CurrencyType.Soft, 1, RewardMetaData.None());
        Assert.True(buy.CanAfford());
    }

    /// <summary>
    /// Goes on for two seconds after the hand appears, so tests start with the step settled. The
    /// caller owns the returned game and must dispose of it.
    /// </summary>
    private static TestGame AtTheCardStep()
    {
        var game = new TestGame();
        game.StartRun();
        game.StepUntil(() => HandShows);
        game.Advance(2);
        return game;
    }

    /// <summary>
    /// Needs the HUD on stage. One tappable HUD button and one tappable card are enough to show
    /// that input is open again.
    /// </summary>
    private static void AssertNothingIsHeld(TestGame game)
    {
        Assert.Equal((1f, false), (FrameTime.Scale, HandShows));
        Assert.Contains(Stage.Find<HudMenu>()!.FindAllInChildren<Button>(), Finger.CanTap);
        Assert.Contains(Stage.FindAll<PowerUpInteractiveCard>(), Finger.CanTap);
        game.AssertNoErrors();
    }
}
