/*
 * Checks the flow around a level: app start, home screen, the end of a run and the curtain
 * transitions between them. The tests start real games, call the level controller or a framework
 * sequence directly, and record the events raised on the way as text. Listeners must be attached
 * before the step that raises the events, and the game is then stepped until the flow has come to
 * rest.
 */
using System.IO;
using DrumvaleFramework;
using DrumvaleTools.Menus.Transitions;
using Gameplay;
using Menus;
using Metas;
using Newel.Playtest;
using static Gameplay.TransitionHandler;

namespace Newel.Tests;

public class FlowTests
{
    [Fact]
    public void Neither_the_app_nor_a_level_is_set_up_twice()
    {
        using var game = TestGame.AtHome();
        var (modules, hasGoneOn) = (GameLoop.Modules, false);
        var again = new FrameworkSequence().Next(new AppStartHandler());
        // A refused start must leave the sequence hanging, so End is watched to show that it never
        // fires.
        again.End += () => hasGoneOn = true;

        again.Start();
        game.Finish(GameLoop.Initialise());
        game.Advance(1);

        // The first message comes from the second sequence, the other from the repeated
        // Initialise, in the order of the calls.
        Assert.Equal(
            ["Do not use twice per session, aborting...", "Already init, skip.. check your game initialisation"], game.Errors);
        Assert.False(hasGoneOn);
        Assert.Same(modules, GameLoop.Modules);
        Assert.Equal(1, SaveMaster.GetSave<UserSave>().SessionCount);
    }

    [Fact]
    public void The_upgrades_are_kept_from_the_very_first_home_screen_only()
    {
        using var game = new TestGame();
        game.StepUntil(Staging.IsAtHome);
        Assert.True(Staging.IsShown<CurrencyMenu>());
        Assert.False(Staging.IsShown<LevelUpgradeMenu>());

        game.StartRun();
        Staging.KillHero();
        game.PlayUntil(Staging.IsAtHome);

        // A single lost run is enough to bring the upgrades to the home screen.
        Assert.True(Staging.IsShown<LevelUpgradeMenu>());
    }

    [Theory]
    [InlineData(true, "wave 0 Success, ended, won", "win_screen")]
    [InlineData(false, "wave 0 Fail, ended, lost", "fail_screen")]
    public void An_end_is_announced_in_order_and_its_reward_is_banked_at_once_for_the_world_just_played(
        bool wins, string expected, string source)
    {
        using var game = TestGame.AtHome(world: 3);
        game.StartRun();
        List<string> signals = [];
        LevelLogic.WaveEnded += wave => signals.Add($"wave {wave.Level} {wave.Result}");
        LevelController.LevelEnded += () => signals.Add("ended");
        LevelController.LevelSuccess += () => signals.Add("won");
        LevelController.LevelFailed += () => signals.Add("lost");

        if (wins)
            GameLoop.LevelController!.Success();
        // After a win this second end must be ignored: the expected signals hold no "lost".
        GameLoop.LevelController!.Fail();

        Assert.Equal(expected, string.Join(", ", signals));
        // Read before the way home, so the reward must already be on disk. World 3 has index 2,
        // and a win must still bank under level_2 although progress then moves to 3. Either order
        // of the two words passes, but they must share a line.
        Assert.Matches($"level_2.*{source}|{source}.*level_2", File.ReadAllText(Path.Combine(game.DataFolder, "reward.save")));

        game.PlayUntil(Staging.IsAtHome);
        Assert.Equal(wins ? 3 : 2, Progression.Level.Current);
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData(TransitionType.OpenAndClose, "opened, closed")]
    [InlineData(TransitionType.CloseAndOpen, "closed, opened")]
    [InlineData((TransitionType)9, "")]
    public void A_transition_goes_on_only_when_the_curtain_has_made_all_its_moves(TransitionType type, string expected)
    {
        using var game = TestGame.AtHome();
        // The curtain must be closed first, or it would have nothing to open. The two seconds let
        // that move finish before the listeners are attached.
        if (type == TransitionType.OpenAndClose)
            Transitioner.Instance.Close();
        game.Advance(2);
        List<string> moves = [];
        Transitioner.Instance.OnOpened += () => moves.Add("opened");
        Transitioner.Instance.OnClosed += () => moves.Add("closed");
        var sequence = new FrameworkSequence().Next(new TransitionHandler(type));
        var hasEnded = false;
        sequence.End += () => hasEnded = true;

        sequence.Start();
        // A type outside the enum makes no move, yet its sequence must still end or this wait
        // would fail.
        game.StepUntil(() => hasEnded);

        Assert.Equal(expected, string.Join(", ", moves));
    }
}
