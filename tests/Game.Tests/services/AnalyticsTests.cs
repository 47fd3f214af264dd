/*
 * Checks which analytics events the game sends, in what order, and with which keys and values.
 * Most tests drive a TestGame and then read its AnalyticsEvents, through ValuesOf when the values
 * of one key matter. The payload test needs no engine, as it calls the conversion directly. The
 * play time test looks at the save instead of the events, since the total has to outlast a
 * restart.
 */
using Analytics;
using Gameplay;
using Menus;
using Metas;
using Newel.Playtest;

namespace Newel.Tests;

public class AnalyticsTests
{
    [Fact]
    public void A_run_sends_its_events_in_order_with_their_keys()
    {
        var wave = TestGame.WaveOf("Enemy: BaseT1, Count: 1");
        using var game = TestGame.WithWaves(wave, wave);
        // Keen play stops at the first card and Idle play finishes the run without any, so just
        // one skill event is expected, in the first wave.
        game.PlayUntil(() => Staging.Cards.CardPlayCount > 0, PlayStyle.Keen);

        game.PlayRun(PlayStyle.Idle);

        const string Base = "i9uid i9playtime_total";
        const string StepStart = $"gameplay_level_step_start: {Base} step_index";
        const string StepEnd = $"gameplay_level_step_end: {Base} step_index i9step_duration step_outcome";
        const string Stat = $"gameplay_player_stat: {Base} step_index i9player_health_current i9player_mana_current " +
                            "i9player_health_stat i9player_strength_stat player_mana_regen_stat " +
                            "i9player_deck_size i9player_skill_used";
        string[] expected =
        [
            "Tier_Performance: i9Memory Category",
            "progression_start: i9level",
            $"gameplay_level_start: {Base} level_name level_type i9level_index level_difficulty",
            StepStart,
            $"gameplay_player_skill: {Base} step_index skill_id i9skill_mana skill_id_hand i9skill_duration_in_hand",
            StepEnd,
            Stat,
            StepStart,
            $"gameplay_chest: {Base} step_index skills_shown skill_picked",
            StepEnd,
            Stat,
            "progression_complete: i9level",
            $"gameplay_level_end: {Base} i9level_duration level_outcome",
            $"meta_currency: {Base} currency_id currency_name i9currency_delta i9currency_balance source_id source_type",
        ];

        // The damage key is there only after a wave in which the hero was hit.
        Assert.Equal(expected, game.AnalyticsEvents.Select(sent => $"{sent.Name}: " + string.Join(
            ' ', sent.Data.EnumerateObject().Select(pair => pair.Name).Where(key => key != "player_damage_received"))));
        // One value for each of the two stat events: the count covers a single wave, so the card
        // played in the first does not show in the second.
        Assert.Equal(["1", "0"], ValuesOf(game, "i9player_skill_used"));
        // In the order of the events above that carry the key. The sixth value, 1, belongs to the
        // chest: it is sent after step 2 has started but still counts as step 1.
        Assert.Equal(["1", "1", "1", "1", "2", "1", "2", "2"], ValuesOf(game, "step_index"));
        Assert.Equal(["level_0"], ValuesOf(game, "source_id"));
        Assert.Equal(["0"], ValuesOf(game, "i9uid").Distinct());
    }

    [Fact]
    public void A_lost_run_and_a_spend_are_reported_as_such()
    {
        using var game = TestGame.InWave(EnemyArchetype.BaseT1);
        Meta.Trade.GainCurrency(CurrencyType.Soft, 100, RewardMetaData.Cheat());
        Meta.Trade.TrySpendCurrency(CurrencyType.Soft, 30, RewardMetaData.Cheat());
        Staging.KillHero();
        game.StepUntil(Staging.IsShown<FailMenu>);

        // A spend is sent as a negative change, and the balance is the one after it: 0 + 100 =
        // 100, then 100 - 30 = 70.
        Assert.Equal(["100", "-30"], ValuesOf(game, "i9currency_delta"));
        Assert.Equal(["100", "70"], ValuesOf(game, "i9currency_balance"));
        Assert.Equal(["Fail"], ValuesOf(game, "step_outcome"));
        Assert.Equal(["fail"], ValuesOf(game, "level_outcome"));
        Assert.Equal(["0"], ValuesOf(game, "i9player_health_current"));
    }

    [Fact]
    public void A_payload_prefixes_integers_and_drops_what_is_empty()
    {
        var data = AnalyticsService.DictionaryToData(new()
        {
            ["small"] = 1,
            ["large"] = 2L,
            ["half"] = 0.5f,
            ["other"] = CardState.InHand,
            ["blank"] = "",
            ["none"] = null,
            [""] = 3,
        });

        // Seven entries go in and four come out: an empty text, a null and an empty key are each
        // dropped. An int gets the prefix i9 and a long u9, while other kinds keep their key.
        Assert.Equal(["i9small", "u9large", "half", "other"], data.Values.Keys);
        Assert.Equal([1, 2L, 0.5m, "InHand"], data.Values.Values);
    }

    [Fact]
    public void Play_time_is_counted_once_and_carried_across_launches()
    {
        using var game = TestGame.AtHome();
        game.Advance(3);
        AnalyticsService.Send("first", []);
        game.Advance(2);
        // A second send must add only the time since the first. Adding the whole time again would
        // count the first three seconds twice.
        AnalyticsService.Send("second", []);
        var played = FrameTime.Now;

        // A crash makes no quit call, so the total must already have been saved while the game
        // ran.
        game.Restart(crash: true);
        game.Step();

        Assert.Equal(played, SaveMaster.GetSave<UserSave>().CumulatedSecondPlayed, 3);
    }

    /// <summary>
    /// Events without the key add nothing, so the length of the result also tells how many events
    /// carried it.
    /// </summary>
    private static IEnumerable<string> ValuesOf(TestGame game, string key) => game.AnalyticsEvents
        .SelectMany(sent => sent.Data.EnumerateObject())
        .Where(pair => pair.Name == key)
        .Select(pair => pair.Value.ToString());
}
