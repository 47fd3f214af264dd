/*
 * Plays the scenes in the content folder's samples through what a player sees: Tap presses a
 * button by its object's name, and Shows looks for a label by its exact text. Each test opens an
 * engine first, because Stage, Finger and the game's modules are reached through static members
 * that work on the running engine. Open and Tap each advance half a second, so the scene has
 * answered before the next check. A theory runs every sample briefly, and the facts follow four of
 * them closely.
 */
using System.IO;
using DrumvaleTools.Vault;
using Metas;
using Metas.Gauges;
using Metas.Shardings.Demo;
using Newel.Playtest;

namespace Newel.Tests;

public class SampleSceneTests
{
    /// <summary>
    /// The listing does not enter subfolders, and a file added directly to samples is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<string> Samples =>
    [
        .. Directory.GetFiles(Path.Combine(Machine.FindContentFolder(), "samples"), "*.yaml")
            .Select(file => Path.GetFileNameWithoutExtension(file)),
    ];

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_sample_runs_and_closes_without_an_error(string name)
    {
        using var engine = Open(name);

        engine.Advance(5);
        engine.Restart();

        // Checked only after the restart, so that errors from opening, running and closing the
        // sample all count.
        engine.AssertNoErrors();
    }

    [Fact]
    public void The_picked_hero_gathers_shards_is_upgraded_and_stays_so()
    {
        using var engine = Open("heroes");
        Assert.Equal([true, false, false], Heroes().Select(hero => hero.IsUnlocked()));
        Assert.True(Finger.TapFirst(Stage.FindAll<HeroItemUI>().Where(row => row.Data.Type == HeroType.Oracle)));
        engine.Step(3);

        // The mark must be absent after four clicks, present after the fifth and still there after
        // the sixth.
        for (var clicks = 1; clicks <= 6; clicks++)
        {
            Tap(engine, "Gain");
            Assert.Equal(clicks >= 5, Shows("!"));
        }

        Tap(engine, "Upgrade");
        Assert.False(Shows("!"));
        engine.Restart(crash: true);
        engine.Advance(0.5f);

        Assert.Equal([0, 0, 1], Heroes().Select(hero => hero.GetLevel()));
        Assert.True(Shows("6 / 40"));
        engine.AssertNoErrors();

        // Asked anew on each call, so the check after the restart reads the module of the
        // restarted game.
        static HeroShardItem[] Heroes() => Meta.Modules.Get<HeroModule>()!.GetItems();
    }

    [Fact]
    public void Every_new_level_waits_for_Continue_up_to_the_end_of_the_curve()
    {
        using var engine = Open("xp");
        var progression = Stage.Find<XpProgressionDemo>()!.Base;
        progression.Gain(progression.ProgressionSettings.Nodes[^1].Xp, RewardMetaData.Cheat());

        // One gain covers the whole curve, so no more experience is given here. The first pass
        // waits for LEVEL 2, and Tap fails the test if Continue is not there to press.
        for (var level = 1; level <= progression.ProgressionSettings.GetMaxLevel(); level++)
        {
            engine.Advance(3);
            Assert.True(Shows($"LEVEL {level + 1}"));
            Tap(engine, "Continue");
        }

        engine.StepUntil(() => !progression.IsProgressing);
        Assert.True(Shows("MAX"));
    }

    [Fact]
    public void The_pay_button_buys_its_pack_only_while_open_and_affordable()
    {
        using var engine = Open("pay");
        Tap(engine, "Availability");
        // Calls Finger directly because the tap must miss while the pack is closed, whereas Tap
        // would fail the test. The second Availability tap opens it again.
        Assert.False(Finger.TapFirst(Named("Pay")));
        Tap(engine, "Availability");

        Tap(engine, "Pay");
        Tap(engine, "Pay");
        engine.Advance(3);

        Assert.Equal((5, 350), (AccountType.Global.ToAccount()!.Get(CurrencyType.Hard), MetaEngine.Gold));
        Assert.True(Shows("350"));
        engine.AssertNoErrors();
    }

    [Fact]
    public void The_ui_sample_counts_its_clicks_and_then_idles_without_allocating()
    {
        // Built without Open, which has no way to pass a drawing device.
        using var engine = new TestEngine(firstScene: "samples/ui", configure: machine => machine with { Drawing = new BlankScreen() });
        engine.Advance(0.5f);
        Tap(engine, "Button");
        Tap(engine, "Button");
        Assert.True(Shows("<sprite name=coin> 2"));

        // Each frame composes its picture for the screen, as it would in a window.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The taps and waits above come before the count starts, so what is allocated on first use
        // is not charged to the idle frames. The counter covers this thread alone.
        engine.Advance(2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        engine.AssertNoErrors();
    }

    private static TestEngine Open(string sample)
    {
        var engine = new TestEngine(firstScene: $"samples/{sample}");
        engine.Advance(0.5f);
        return engine;
    }

    private static IEnumerable<Button> Named(string name) => Stage.FindAll<Button>().Where(button => button.Owner.Name == name);

    private static void Tap(TestEngine engine, string button)
    {
        // The name serves as the failure message, to tell which tap missed.
        Assert.True(Finger.TapFirst(Named(button)), button);
        engine.Advance(0.5f);
    }

    private static bool Shows(string text) => Stage.FindAll<Label>().Any(label => label.Text == text);

    /// <summary>
    /// Gives the engine a device to compose frames for. Draw is empty, so it adds nothing to the
    /// byte count.
    /// </summary>
    private sealed class BlankScreen : IDrawingDevice
    {
        public void Draw(DrawList frame)
        {
        }

        public Texture ReadPixels() => new(8, 8);

        public void Prepare(Mesh mesh)
        {
        }
    }
}
