/*
 * Tests experience curves, shard upgrades and the gauge that shows them. An XpProgression raises
 * its level by itself as the total passes nodes, while a ShardingProgression waits for an explicit
 * upgrade. ShardingItem ties its progression to a save, so tests of what is kept restart the
 * engine and load the item again. Animated gains need the engine advanced before their totals and
 * callbacks can be checked.
 */
using System.Globalization;
using System.IO;
using Metas;
using Metas.Gauges;
using Metas.Shardings;
using Metas.Shardings.Demo;

namespace Newel.Tests;

public sealed class ProgressionTests : IDisposable
{
    /// <summary>
    /// Thresholds are running totals, not costs per level. Level 0 spans 0 to 10, level 1 spans 10
    /// to 30 with a reward at 20, and level 2 spans 30 to 60; the last node ends the curve and
    /// opens no further level.
    /// </summary>
    private const string Curve = """
        type: ProgressionSettings
        _nodes:
          - {_neededXp: 0, _isLevel: true}
          - {_neededXp: 10, _isLevel: true}
          - {_neededXp: 20, _isReward: true}
          - {_neededXp: 30, _isLevel: true}
          - {_neededXp: 60, _isLevel: true}
        """;

    private static readonly RewardMetaData Cheat = RewardMetaData.Cheat();

    /// <summary>
    /// The pairs are asset names and their text; the tests and helpers load them by these names.
    /// </summary>
    private readonly TestEngine _engine = new(
    [
        ("test/curve", Curve),
        ("test/resting", "type: GaugeUISettings\n_autoContinueAfterReward: true\nXpAnimationSpeed: 100"),
        ("test/save", "type: HeroShardSave\nsaveConfig: {fileName: heroes}"),
        ("test/gauge", "base: samples/parts/shard_gauge"),
    ]);

    private static ProgressionSettings Settings => Assets.Load<ProgressionSettings>("test/curve");

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The fill is the share of the current level's span: 25 lies 15 into the 20 of level 1, giving
    /// 0.75. A total below 0 reads as an empty level 0, and one past 60 as a full level 2.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(5, 0, 0.5f)]
    [InlineData(10, 1, 0)]
    [InlineData(25, 1, 0.75f)]
    [InlineData(99, 2, 1)]
    public void A_total_lies_in_one_level(float xp, int level, float fill)
    {
        var progression = new XpProgression(xp, Settings);

        Assert.Equal((level, fill), (progression.GetCurrentLevel(), progression.GetCurrentNormalizedXp()));
    }

    [Fact]
    public void An_instant_gain_announces_its_levels_then_its_total_then_its_end()
    {
        var progression = new XpProgression(5, Settings);
        List<string> heard = [];
        progression.LevelChanged += level => heard.Add($"level {level}");
        progression.XpChanged += xp => heard.Add($"xp {xp}");

        // From 5 to 35 the gain passes the nodes at 10, 20 and 30: three nodes, two of them
        // levels. The gain of 0 after it must raise no event.
        var result = progression.Gain(30, Cheat, playAnim: false, endCallback: () => heard.Add("end"));
        progression.Gain(0, Cheat, playAnim: false);

        Assert.Equal(["level 1", "level 2", "xp 35", "end"], heard);
        Assert.Equal((2, 3), (result.LevelUpCount, result.NodesPassed.Count));
    }

    /// <summary>
    /// The second gain waits for the first even when it is not animated. Each callback reads the
    /// total at its own end, so 10 then 15 shows that neither gain ran into the other.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Queued_gains_add_up_and_end_in_order(bool isSecondAnimated)
    {
        var progression = new XpProgression(0, Settings);
        List<float> totals = [];

        progression.Gain(10, Cheat, endCallback: () => totals.Add(progression.Xp));
        progression.Gain(5, Cheat, isSecondAnimated, endCallback: () => totals.Add(progression.Xp));
        _engine.Advance(1.9f);
        Assert.Empty(totals);
        _engine.Advance(1);

        Assert.Equal([10, 15], totals);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_the_curve_shows_a_full_bar_and_the_maximum(bool isAnimated)
    {
        var progression = new XpProgression(55, Settings);
        var gauge = NewGauge(progression);
        _engine.Step(2);
        // 55 is 25 into the 30 of level 2. The label counts levels from 1, so level 2 reads 3, and
        // it stays 3 at the maximum.
        Assert.Equal(["25 / 30", "3"], TextsOf(gauge, "Count", "Max", "Level"));

        progression.Gain(5, Cheat, isAnimated);
        _engine.Advance(1);

        Assert.Equal(["MAX", "3"], TextsOf(gauge, "Count", "Max", "Level"));
        Assert.Equal(1, FillOf(gauge));
    }

    [Fact]
    public void A_closed_gate_holds_a_gain_for_one_pause()
    {
        var progression = new XpProgression(9, Settings);
        // The gate stays shut for the whole test. The gain stops at the node at 10; one forced
        // continue then carries it past the node at 20 up to 25 without a second stop.
        progression.AnimationShouldContinue += () => false;

        progression.Gain(16, Cheat);
        _engine.Advance(5);
        Assert.Equal(10, progression.Xp);
        Assert.True(progression.ForceContinueAnimation());
        _engine.Advance(2);

        Assert.Equal((25, false), (progression.Xp, progression.IsProgressing));
    }

    [Fact]
    public void A_gain_waits_for_its_flight_and_may_rest_at_every_node()
    {
        var progression = new XpProgression(4, Settings, Assets.Load<GaugeUISettings>("test/resting"));
        List<(float Amount, Action? Land)> flights = [];
        progression.CollectXpAnimated = (amount, _, land) => flights.Add((amount, land));

        progression.Gain(19, Cheat, from: NewGauge(null).Rect);
        _engine.Advance(1);
        Assert.Equal(4, progression.Xp);
        // The 19 is split at the nodes: 6 up to 10, 10 up to 20 and 3 up to 23. The total holds at
        // 4 until this first flight lands; the later parts go on although the test does not call
        // their landing.
        flights[0].Land!();
        foreach (var (seconds, xp) in new[] { (0.5f, 10), (1, 20), (1, 23) })
        {
            _engine.Advance(seconds);
            Assert.Equal(xp, progression.Xp);
        }

        Assert.Equal([6, 10, 3], flights.Select(flight => flight.Amount));
    }

    /// <summary>
    /// Level 0 needs 10 shards, and each case reaches or passes that. The count may exceed the
    /// need, as in 14 / 10, but the fill stops at 1 and the mark shows beside it.
    /// </summary>
    [Theory]
    [InlineData(8, 2)]
    [InlineData(8, 6)]
    [InlineData(10, 5)]
    [InlineData(12, 40)]
    public void Shards_fill_the_bar_and_wait_for_the_upgrade(float start, float gain)
    {
        foreach (var isAnimated in new[] { true, false })
        {
            var progression = new ShardingProgression(start, new Level(0), Settings);
            var gauge = NewGauge(progression);
            progression.LevelChanged += _ => Assert.Fail("Only an upgrade raises the level.");

            progression.Gain(gain, Cheat, isAnimated);
            _engine.Advance(1);

            Assert.Equal([$"{start + gain} / 10", "1", "!"], TextsOf(gauge, "Count", "Level", "Mark"));
            Assert.Equal(1, FillOf(gauge));
        }

        _engine.AssertNoErrors();
    }

    [Fact]
    public void Shards_gained_while_an_upgrade_pours_are_saved_with_the_rest()
    {
        var item = LoadItem();
        item.GainXp(14, Cheat);
        item.UpgradeLevel();
        // Right after the upgrade the total reads 10, where level 1 begins, with the other 4 yet
        // to pour in. The 3 gained meanwhile must be added to the full 14, giving 17 after the
        // load.
        Assert.Equal(10, item.Progression.Xp);

        item.GainXp(3, Cheat);
        _engine.Step(2);
        _engine.Restart(crash: true);

        item = LoadItem();
        Assert.Equal((true, 1, 17), (item.IsUnlocked(), item.GetLevel(), item.Progression.Xp));
    }

    [Fact]
    public void Shards_gained_by_an_item_that_stays_locked_are_kept_across_a_load()
    {
        var item = LoadItem(unlocksOnXp: false);
        List<float> saved = [];
        item.XpGained += (_, amount) => saved.Add(amount);

        item.GainXp(6, Cheat);
        item.GainXp(2, Cheat);
        _engine.Step(2);
        _engine.Restart(crash: true);

        item = LoadItem(unlocksOnXp: false);
        Assert.Equal((false, 8), (item.IsUnlocked(), item.Progression.Xp));
        // The event reports each gain by itself, not the running total of 8.
        Assert.Equal([6, 2], saved);
    }

    /// <summary>
    /// Shards that a save holds outside what saves may are held to the bound, or to 0, and the hero keeps the rest of what it
    /// had; shards gained past the bound are saved as the bound.
    /// </summary>
    [Theory]
    [InlineData("2000000000", 1_000_000_000f, 1_000_000_000f)]
    [InlineData("-5", 0f, 85f)]
    public void Shards_outside_what_saves_hold_are_held_to_the_bound_and_cost_nothing_else(string written, float read, float gained)
    {
        var item = LoadItem();
        item.GainXp(14, Cheat);
        item.UpgradeLevel();
        _engine.Step(2);
        var file = Path.Combine(_engine.DataFolder, "heroes.save");
        var whole = File.ReadAllText(file);
        // The file is edited between the stop and the next start, so the load that follows reads
        // the changed number.
        _engine.Restart(crash: true, whileStopped: () => File.WriteAllText(file, whole.Replace("\"Xp\":14", $"\"Xp\":{written}")));
        // Fails if the text to replace was not found; otherwise the test would go on with an
        // unchanged save.
        Assert.NotEqual(whole, File.ReadAllText(file));

        item = LoadItem();
        Assert.Equal((true, 1, read), (item.IsUnlocked(), item.GetLevel(), item.Progression.Xp));
        item.GainXp(85, Cheat);
        _engine.Step(2);
        // 1,000,000,000 plus 85 stays at the bound, while -5 is read as 0 and grows to 85.
        Assert.Contains($"\"Xp\":{gained.ToString(CultureInfo.InvariantCulture)},", File.ReadAllText(file));
    }

    /// <summary>
    /// The 2 shards are in flight for a second when the upgrade comes. The total must end at 14 + 2
    /// = 16: the upgrade takes nothing from it, and the landing counts once.
    /// </summary>
    [Fact]
    public void An_upgrade_under_a_pending_gain_makes_no_shards()
    {
        var progression = new ShardingProgression(14, new Level(0), Settings) { CollectXpAnimated = (_, _, land) => Land(land) };
        progression.Gain(2, Cheat, from: NewGauge(null).Rect);

        Assert.True(progression.Levelup());
        _engine.Advance(3);

        Assert.Equal(16, progression.Xp);

        static void Land(Action? land) => DrumvaleTools.Core.DesignPatterns.RoutineService.Delay(1, land);
    }

    [Fact]
    public void An_item_unlocks_once_and_tops_out_at_the_last_level()
    {
        var item = LoadItem();
        List<string> sources = [];
        MetaGlobalEvents.Unlocked += unlock => sources.Add(unlock.MetaData.Source.Id);

        // Four rounds bring 200 shards, but only two upgrades can succeed, from 0 to 1 and from 1
        // to 2. The first gain alone unlocks the item, so one source is heard.
        for (var i = 0; i < 4; i++)
        {
            item.GainXp(50, Cheat);
            item.UpgradeLevel();
            _engine.Advance(5);
        }

        Assert.Equal(["firstXp_Cheat"], sources);
        Assert.Equal((2, 200, false), (item.GetLevel(), item.Progression.Xp, item.Progression.CanLevelup()));
    }

    [Fact]
    public void A_text_enabled_after_one_binding_follows_the_next()
    {
        var first = new XpProgression(3, Settings);
        var gauge = NewGauge(first);
        gauge.Get<GaugeText>()!.Enabled = false;
        gauge.Get<GaugeText>()!.Enabled = true;

        // After this rebinding, the gain on the first progression must not reach the gauge. 15 is
        // 5 into the 20 of level 1, hence 5 / 20 and a fill of 0.25.
        gauge.Register(new XpProgression(15, Settings));
        first.Gain(1, Cheat, playAnim: false);
        _engine.Step(2);

        Assert.Equal(["5 / 20", "2"], TextsOf(gauge, "Count", "Level"));
        Assert.Equal(0.25f, FillOf(gauge));
    }

    /// <summary>
    /// Loads the save anew and builds the item on its records, so a call after a restart sees what
    /// was kept on disk.
    /// </summary>
    private static ShardingItem<HeroType> LoadItem(bool unlocksOnXp = true)
    {
        var save = Assets.Load<HeroShardSave>("test/save");
        save.Load();
        return new(HeroType.Warden, Settings, new ShardProperties(FirstXpUnlockItem: unlocksOnXp), save.Items);
    }

    /// <summary>
    /// Each call clones the asset, so gauges do not share a binding. The progression may be null
    /// where only the gauge's Rect is wanted as the start of a flight.
    /// </summary>
    private static GaugeProgression NewGauge(IProgression? progression)
    {
        var gauge = Assets.Load<GaugeProgression>("test/gauge").Clone();
        gauge.Register(progression);
        return gauge;
    }

    private static float FillOf(GaugeProgression gauge) => gauge.Get<UI.Gauges.IGauge>()!.NormalizedValue;

    /// <summary>The words of those of the named labels that are showing.</summary>
    private static IEnumerable<string> TextsOf(GaugeProgression gauge, params string[] names) =>
        gauge.FindAllInChildren<Label>().Where(label => names.Contains(label.Owner.Name)).Select(label => label.Text);
}
