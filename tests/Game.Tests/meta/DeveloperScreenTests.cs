/*
 * Plays through two developer screens by tapping them as a player would. The quest test assembles
 * a menu manager, pointer input and the sample by hand, then follows the tutorial hand from button
 * to button until the quest is complete. The level test starts a run in the full game and uses the
 * test menu to replace it.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Utils;
using DrumvaleTools.QuestManager;
using DrumvaleTools.QuestManager.Samples;
using Gameplay;
using Menus;
using Newel.Playtest;

namespace Newel.Tests;

public class DeveloperScreenTests
{
    /// <summary>
    /// The game's quest list is emptied, so quest 90 is the one under test. Its objectives name the
    /// three buttons in the order in which the test expects them.
    /// </summary>
    private const string QuestSample = """
        components:
          QuestManagerInitSample:
            _settings: {base: settings/quests/quests, AllQuests: []}
            _questsToAddAtStart:
              - type: Quest
                Id: 90
                ObjectivesContainer:
                  _nestedAssets:
                    - {type: ClickOnFtueButtonObjective, QuestId: 90, Id: 0, _menuName: ObjectiveFtueTestMenu, _buttonId: open}
                    - {type: ClickOnFtueButtonObjective, QuestId: 90, Id: 1, _menuName: ObjectiveFtueTestMenu, _buttonId: popup}
                    - {type: ClickOnFtueButtonObjective, QuestId: 90, Id: 2, _menuName: ObjectiveFtueTestMenu, _buttonId: spawned}
        """;

    [Fact]
    public void The_quest_sample_leads_through_a_plain_a_popup_and_a_late_button()
    {
        using var engine = new MetaEngine([("test/quests", QuestSample)]);
        // The manager is initialised before the sample is cloned, because the objectives refer to
        // a menu by name.
        engine.Finish(Assets.Load<MenuManager>("ui/menu_manager").Clone().Initialise());
        var pointer = new SceneObject("Pointer");
        pointer.Add<PointerRouter>();
        pointer.Add<PointerModule>();
        Assets.Load<QuestManagerInitSample>("test/quests").Clone();

        foreach (var id in new[] { "open", "popup", "spawned" })
        {
            engine.Advance(2);
            Assert.True(Stage.Find<UiTutorialHand>() is { IsShowing: true }, id);
            // Single throws unless exactly one target can be tapped, so this also proves that the
            // other buttons are blocked. The tap below therefore lands on the expected one.
            Assert.Equal(id, Stage.FindAll<FtueTargetButton>().Single(Finger.CanTap).Id);
            Finger.TapFirst(Stage.FindAll<FtueTargetButton>());
        }

        engine.Advance(1);
        Assert.Equal(1, SaveMaster.GetSave<QuestSave>().GetQuestCompletedCount());
        engine.AssertNoErrors();
    }

    [Fact]
    public void The_test_screen_reloads_a_running_level()
    {
        using var game = TestGame.AtHome();
        game.StartRun();
        // Kept to compare by reference later: reaching home alone would not show that the level
        // was built anew.
        var run = GameLoop.LevelController;
        Menu.ShowAndForget<TestMenu>();
        game.Advance(1);

        Assert.True(Finger.TapFirst(Stage.Find<TestMenu>()!.FindAllInChildren<MenuButton>()));
        game.StepUntil(Staging.IsAtHome);

        Assert.NotSame(run, GameLoop.LevelController);
        Assert.False(Staging.IsShown<TestMenu>());
        game.AssertNoErrors();
    }
}
