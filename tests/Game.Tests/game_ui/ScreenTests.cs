/*
 * Plays the game through TestGame and checks its menus and HUD by the texts they show and the way
 * they answer taps and keys. A test opens its own game at home, in a rehearsal, in a wave or with
 * the bare constructor, and the static lookups of Stage, Staging and SaveMaster then read that
 * running game. Input is queued on InputQueue and takes effect as frames are stepped, so Tap and
 * PressSpace queue first and step afterwards. Texts gathers the labels below a component;
 * Assert.Superset then demands the listed texts and tolerates further ones, while Assert.Equal
 * allows nothing else.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Utils;
using DrumvaleTools.QuestManager.Samples;
using DrumvaleTools.Vault;
using Gameplay;
using Gameplay.Skills;
using Gameplay.UI;
using Menus;
using Metas;
using Metas.Rewards;
using Newel.Playtest;

namespace Newel.Tests;

public sealed class ScreenTests
{
    /// <summary>
    /// The wallet gets exactly one price, so of the two taps one buys and the other must change
    /// nothing: the saved level ends at 1. The label runs one ahead of the saved level, hence
    /// "level 2". The row sits on the home screen, so IsAtHome also proves that neither tap went
    /// through to start a run.
    /// </summary>
    [Fact]
    public void Buying_an_upgrade_saves_it_and_reprices_the_row_without_starting_the_run()
    {
        using var game = TestGame.AtHome();
        var screen = Stage.Find<LevelUpgradeMenu>()!;
        var row = screen.FindAllInChildren<IncrementalItemUI>().Single(item => item.Name == "Mana");
        Meta.Trade.GainCurrency(CurrencyType.Soft, row.UpgradeBt.PayingPrice.Get(), default);
        game.Advance(1);

        Tap(game, row.UpgradeBt);
        Tap(game, row.UpgradeBt);

        Assert.True(Staging.IsAtHome());
        Assert.Superset(new HashSet<string> { "level 2", "0.55/s", "+0.1" }, Texts(row));
        // Restarting as after a crash means that the level can come back only if the purchase
        // itself wrote the save.
        game.Restart(crash: true);
        game.StepUntil(Staging.IsAtHome);
        Assert.Equal(1, SaveMaster.GetSave<ProgressionSave>().CurrentWorld.StatsLevel.ManaRegen.Level);
    }

    [Fact]
    public void An_upgrade_stops_at_the_last_level_that_its_formulas_are_checked_at_and_a_save_beyond_it_plays_there()
    {
        using var game = TestGame.AtHome();
        var screen = Stage.Find<LevelUpgradeMenu>()!;
        var row = screen.FindAllInChildren<IncrementalItemUI>().Single(item => item.Name == "Damage");
        // Starts one level below the cap, so the first tap reaches it and the second must be
        // refused. The level is set in the save behind the screen's back, which is why Refresh has
        // to follow.
        SaveMaster.GetSave<ProgressionSave>().CurrentWorld.StatsLevel.Damage.Level = BalancingCombatData.MostUpgrades - 1;
        screen.Refresh();
        // Far more than one upgrade needs, so that the cap and not an empty wallet is what stops
        // the second tap.
        Meta.Trade.GainCurrency(CurrencyType.Soft, 100_000, default);
        game.Advance(1);

        Tap(game, row.UpgradeBt);
        Tap(game, row.UpgradeBt);

        Assert.Equal(BalancingCombatData.MostUpgrades, SaveMaster.GetSave<ProgressionSave>().CurrentWorld.StatsLevel.Damage.Level);
        Assert.False(row.UpgradeBt.IsInteractable);
        Assert.Superset(new HashSet<string> { "level 100", "208", "+2" }, Texts(row));

        // As a save written where an upgrade cost nothing could hold it.
        SaveMaster.GetSave<ProgressionSave>().CurrentWorld.StatsLevel.Damage.Level = 150;
        // Setting the level changes the save in memory; without this call the crash restart would
        // not bring the 150 back.
        SaveMaster.GetSave<ProgressionSave>().Save();
        game.Restart(crash: true);
        game.StepUntil(Staging.IsAtHome);
        // The restart builds the home screen anew, so the row found before it must not be used
        // again.
        row = Stage.Find<LevelUpgradeMenu>()!.FindAllInChildren<IncrementalItemUI>().Single(item => item.Name == "Damage");
        Tap(game, row.UpgradeBt);

        // A level beyond the cap stays in the save as it was, at 150, while the row shows the
        // values of the cap, "level 100" and "208", and sells nothing more.
        Assert.Equal(150, SaveMaster.GetSave<ProgressionSave>().CurrentWorld.StatsLevel.Damage.Level);
        Assert.False(row.UpgradeBt.IsInteractable);
        Assert.Superset(new HashSet<string> { "level 100", "208" }, Texts(row));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_paused_game_covers_its_cards_until_it_is_resumed()
    {
        using var game = TestGame.InRehearsal();
        var hud = Stage.Find<HudMenu>()!;
        var hand = Stage.Find<PowerupDeckBoard>()!.Cards;
        // Waits for a playable card first; otherwise finding none during the pause would prove
        // nothing.
        game.StepUntil(() => hand.Exists(Finger.CanTap));

        PressSpace(game);
        // Mana serves as the clock of the game: set to 3, it must still be exactly 3 after a
        // paused second and be higher after a resumed one.
        var mana = Staging.Hero.Combat.Mana.Value = 3;
        game.Advance(1);
        Assert.Equal(mana, Staging.Hero.Combat.Mana.Value);
        Assert.DoesNotContain(hand, Finger.CanTap);

        Tap(game, hud.Transform.Find("Body/Paused/Resume")!);
        game.Advance(1);
        Assert.False(hud.IsPaused);
        Assert.True(Staging.Hero.Combat.Mana.Value > mana);
    }

    [Fact]
    public void The_skill_offer_ignores_the_pause_key_and_adds_the_pick_to_its_pile()
    {
        using var game = TestGame.InRehearsal();
        var picks = new List<int>();
        // Subscribed before the sequence starts. Each end of an offer adds the number of cards
        // taken, so the final [1] means one end with one card.
        SkillOfferMenu.OfferEnded += session => picks.Add(session.Taken.Count);
        SequenceProvider.PowerUpSequence().Start();
        game.Advance(1);
        var screen = Stage.Find<SkillOfferMenu>()!;

        // The HUD would pause on this key during play; while the offer is up it must not, or the
        // pause would lie beneath the offer.
        PressSpace(game);
        Assert.False(Stage.Find<HudMenu>()!.IsPaused);
        Assert.Superset(new HashSet<string> { "Wave 1\nCompleted", "4" }, Texts(screen));

        Tap(game, screen.FindInChildren<LevelupOfferItem>()!);
        // Looks in while the pick is still on its way to the pile, before the screen hides: the
        // four cards of a new deck and the picked one make five.
        game.Advance(0.8f);
        Assert.Equal(5, screen.FindAllInChildren<FakeCard>().Count());
        game.StepUntil(() => !screen.IsDisplayed);
        Assert.Equal([1], picks);
        game.AssertNoErrors();
    }

    [Fact]
    public void Dying_while_the_picked_card_flies_leaves_nothing_on_the_next_offer()
    {
        using var game = TestGame.InRehearsal();
        SequenceProvider.PowerUpSequence().Start();
        game.Advance(1);
        var screen = Stage.Find<SkillOfferMenu>()!;
        // Tap steps three frames, so the hero dies just after the pick, with the card still in the
        // air.
        Tap(game, screen.FindInChildren<LevelupOfferItem>()!);

        Staging.KillHero();
        game.PlayUntil(Staging.IsAtHome);
        game.StartRun();
        game.Advance(2);
        SequenceProvider.PowerUpSequence().Start();
        game.Advance(1);

        // The same screen object serves both runs, so a leftover of the first would turn up among
        // its children. The deck is back at its four starting cards without the interrupted pick,
        // and the three new offers can all be tapped.
        Assert.Equal(4, Staging.Cards.Deck.All.Count);
        Assert.Equal([true, true, true], screen.FindAllInChildren<LevelupOfferItem>().Select(Finger.CanTap));
        game.AssertNoErrors();
    }

    [Fact]
    public void An_offer_with_nothing_left_to_offer_goes_on_by_itself()
    {
        using var game = TestGame.InRehearsal();
        var skills = SaveMaster.GetSave<ProgressionSave>().CurrentWorld.Skills;
        // Asking for 100 offers is meant to draw out everything that can still be offered;
        // equipping all of it leaves the next offer empty.
        foreach (var offer in LevelupOfferAlgorithm.PickLevelupOffer(100, 1))
        {
            skills.Equip(offer.Settings.Id);
        }

        var ended = false;
        var sequence = SequenceProvider.PowerUpSequence();
        // The handler is attached before Start, because a sequence with nothing to show may end at
        // once. No tap follows, so the end has to come by itself within three seconds.
        sequence.End += () => ended = true;
        sequence.Start();

        game.StepUntil(() => ended, withinSeconds: 3);
        game.AssertNoErrors();
    }

    [Fact]
    public void An_end_screen_with_an_empty_reward_can_be_left()
    {
        using var game = TestGame.AtHome();
        Menu.ShowAndForget<WinMenu>(new WinMenu.MenuData(new RewardBundle([])));
        game.Advance(1);

        // The bot must report that it found a way on even though there is no reward to collect;
        // the screen then has three seconds to go.
        Assert.True(Bot.Continue());

        game.StepUntil(() => !Staging.IsShown<WinMenu>(), withinSeconds: 3);
        game.AssertNoErrors();
    }

    [Fact]
    public void The_win_screen_s_confetti_falls_behind_its_words_and_its_reward()
    {
        using var game = TestGame.AtHome();
        Menu.ShowAndForget<WinMenu>(new WinMenu.MenuData(new RewardBundle([])));
        game.Advance(1);

        // A canvas paints in the order in which its graphics are found.
        var painted = Stage.Find<WinMenu>()!.FindAllInChildren<Graphic>().ToList();
        // Both positions are taken from the one list above, so a greater index means painted later
        // and therefore on top. The particle system must be playing, or the order would be checked
        // on an effect that shows nothing.
        var confetti = painted.OfType<CanvasParticles>().Single(effect => effect.Name == "Confetti");
        Assert.True(confetti.Get<ParticleSystem>()!.IsPlaying);
        Assert.All(painted.OfType<Label>(), label => Assert.True(painted.IndexOf(label) > painted.IndexOf(confetti), label.Text));
    }

    [Fact]
    public void While_the_tutorial_points_at_lightning_no_other_card_unlocks()
    {
        using var game = new TestGame();
        game.StartRun();
        // A time scale below 1 is the sign that the tutorial has slowed the game to point at a
        // card.
        game.StepUntil(() => FrameTime.Scale < 1);
        var hand = Stage.Find<PowerupDeckBoard>()!.Cards;

        // With this much mana the price should not be what locks the other cards. Once lightning
        // is played, two of them can be tapped, which shows that the tutorial had held them back.
        game.StepUntil(() => Staging.Hero.Combat.Mana.Value >= 4.1f);
        var lightning = Assert.Single(hand, Finger.CanTap);
        Assert.Equal(SkillType.Lightning, lightning.Data.Card.Type);

        Tap(game, lightning);
        Assert.Equal(2, hand.Count(Finger.CanTap));
    }

    [Fact]
    public void The_wave_gauge_follows_the_deaths()
    {
        using var game = TestGame.InWave(EnemyArchetype.BaseT1, EnemyArchetype.TankT1);
        var display = Stage.Find<WaveProgressionDisplay>()!;

        game.Kill(EnemyArchetype.BaseT1);

        Assert.Contains("wave 1/2", Texts(display));
        // One of the wave's two enemies is dead, so the gauge stands at 1/2 = 0.5; the base enemy
        // and the tank count alike.
        Assert.Equal(0.5f, display.FindInChildren<UI.Gauges.SimpleGauge>()!.NormalizedValue);
    }

    [Fact]
    public void A_new_run_never_shows_the_wave_count_of_the_last()
    {
        using var game = TestGame.InWave(EnemyArchetype.BaseT1);
        var display = Stage.Find<WaveProgressionDisplay>()!;
        game.PlayUntil(() => Texts(display).Contains("wave 2/2"));
        Staging.KillHero();

        game.PlayUntil(Staging.IsAtHome);
        // Stops as soon as the display runs again, when a text left from the last run would still
        // be seen. The comparison is exact, so "wave 2/2" may not linger beside "wave 1/2".
        game.PlayUntil(() => display.IsRunning);

        Assert.Equal(["wave 1/2"], Texts(display));
    }

    [Fact]
    public void The_test_screen_reloads_the_level()
    {
        using var game = TestGame.InRehearsal();
        // Keeps the hero of the level before the reload; it must be gone afterwards, which tells a
        // real reload from a mere return to the home screen.
        var hero = Staging.Hero;
        var screen = game.Finish(Menu.ShowWithResult<TestMenu>().AsTask())!;
        game.Advance(1);

        Tap(game, screen.FindInChildren<Button>()!);
        game.StepUntil(Staging.IsAtHome);

        Assert.False(hero.StillExists() || screen.IsDisplayed);
        game.AssertNoErrors();
    }

    [Fact]
    public void The_tutorial_test_screen_spawns_one_target_a_second_after_the_last_tap()
    {
        using var game = TestGame.AtHome();
        var screen = game.Finish(Menu.ShowWithResult<ObjectiveFtueTestMenu>().AsTask())!;
        game.Advance(0.5f);
        Tap(game, Target("open")!);
        game.Advance(0.6f);
        Assert.True(Target("popup")!.IsReady);

        Tap(game, Target("popup")!);
        game.Advance(0.6f);
        Tap(game, Target("popup")!);
        game.Advance(0.6f);
        // The second popup tap restarts the wait: more than 1.2 seconds have passed since the
        // first tap, but only about 0.6 since the last. Another 0.6 makes about 1.2, and the
        // target is there.
        Assert.Null(Target("spawned"));

        game.Advance(0.6f);
        Tap(game, Target("spawned")!);
        Assert.Null(Target("spawned"));
        game.AssertNoErrors();

        // Gives null when no button has the id and throws when two share it, so the lookup also
        // proves that a single target was spawned.
        FtueTargetButton? Target(string id) => screen.FtueButtons.SingleOrDefault(target => target.Id == id);
    }

    [Fact]
    public void Every_skill_s_name_and_description_fit_on_its_card_at_a_readable_size()
    {
        using var game = TestGame.AtHome();
        // One cloned card face is reused for all the skills, with its texts replaced each time.
        var face = Assets.Load<Template>("ui/screens/parts/card_face").Root.Clone().Transform;
        foreach (var skill in Enum.GetValues<SkillType>().Select(type => type.ToSettings().Metadata))
        {
            AssertFits("Title", skill.Name.Get());
            AssertFits("Description", skill.Desc.Get());
        }

        void AssertFits(string part, string text)
        {
            var label = face.Find(part)!.Get<Label>()!;
            label.Text = text;
            // No frame is stepped after the text is set, so FittedSize has to answer for the new
            // text as soon as it is read.
            Assert.True(label.Layout.FittedSize >= 25, $"'{text}' shrinks to {label.Layout.FittedSize}.");
        }
    }

    [Theory]
    [InlineData(9_999)]
    [InlineData(48_765_432)]
    public void A_balance_of_millions_stays_readable_in_the_currency_bar(int gold)
    {
        using var game = TestGame.AtHome();
        // The balance shown must equal this gain alone, so the test counts on a wallet that starts
        // empty.
        Meta.Trade.GainCurrency(CurrencyType.Soft, gold, RewardMetaData.None());
        game.Advance(2);

        var amount = Stage.Find<CurrencyMenu>()!.FindAllInChildren<Label>().Single(label => label.Name == "Amount");
        Assert.Equal(RichText.GetCurrencyString(gold), amount.Text);
        Assert.True(amount.Layout.FittedSize >= 36, $"'{amount.Text}' shrinks to {amount.Layout.FittedSize}.");
    }

    /// <summary>
    /// A set drops order and repeats, so tests can ask whether a text is shown but not how often or
    /// where.
    /// </summary>
    private static HashSet<string> Texts(Component root) => [.. root.FindAllInChildren<Label>().Select(label => label.Text)];

    /// <summary>
    /// Clicks the screen at the widget's centre instead of calling the widget, so whatever covers
    /// it takes the tap. The widget must therefore be on screen.
    /// </summary>
    private static void Tap(TestGame game, Component widget)
    {
        InputQueue.Click(widget.Rect.ScreenCentre());
        game.Step(3);
    }

    private static void PressSpace(TestGame game)
    {
        InputQueue.KeyDown(Key.Space);
        InputQueue.KeyUp(Key.Space);
        game.Step(2);
    }
}
