/*
 * Plays a run and collects the name of each sound heard playing, to show that the main moments of
 * a lost run can be heard. Hear is called from the wait conditions, so the sampling happens while
 * the game is being played.
 */
using DrumvaleTools.AudioManager;
using Newel.Playtest;

namespace Newel.Tests;

public sealed class GameCueTests
{
    [Fact]
    public void A_lost_run_is_heard_from_its_first_card_to_its_last_coin()
    {
        using var game = TestGame.AtHome();
        var heard = new HashSet<string>();

        game.PlayUntil(() => Hear(heard, "chest") && heard.Contains("card_pick"), PlayStyle.Keen, withinSeconds: 120);
        Staging.KillHero();
        game.PlayUntil(() => Hear(heard, "coin"));

        HashSet<string> expected = ["wave", "card_draw", "card_play", "hit", "death", "death_hero", "fail", "button"];
        Assert.Superset(expected, heard);
    }

    private static bool Hear(HashSet<string> heard, string wanted)
    {
        // Names stay in the set once heard, so sounds from different moments add up over both
        // waits.
        heard.UnionWith(Stage.FindAll<AudioObject>().Where(sound => sound.IsPlaying()).Select(sound => sound.Data!.Name));
        return heard.Contains(wanted);
    }
}
