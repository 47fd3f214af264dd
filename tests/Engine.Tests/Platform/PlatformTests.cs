/*
 * Checks what the engine needs from the runtime and the disk: the garbage collector's setting,
 * stored preferences and the log file. The tests of preferences restart a TestEngine over its data
 * folder to see what was really kept, while those of the log open LogFile there and read
 * player.log back.
 */
using System.IO;

namespace Newel.Tests;

public sealed class PlatformTests
{
    [Fact]
    public void The_runtime_bounds_the_young_generation_as_the_build_asks()
    {
        // The runtime passes over a setting that it does not know without a word; left alone, it lets the young generation
        // grow past a hundred megabytes before it collects it, and all that garbage counts towards the game's memory.
        Assert.Equal(8L << 20, Convert.ToInt64(GC.GetConfigurationVariables()["GCGen0MaxBudget"]));
    }

    /// <summary>
    /// The crash comes straight after SetText, so the value must already be stored by then. The
    /// quotes and the β must come through the file unchanged, and keys are told apart by case.
    /// </summary>
    [Fact]
    public void A_preference_survives_a_crash()
    {
        using var engine = new TestEngine();

        Preferences.SetText("AppVersion", "1.2 \"β\"");
        engine.Restart(crash: true);

        Assert.Equal("1.2 \"β\"", Preferences.GetText("AppVersion", "0.0.0"));
        Assert.False(Preferences.Has("appversion"));
    }

    /// <summary>
    /// A file that cannot be used as a whole is kept word for word as .corrupt; even one number in
    /// place of a text makes it so. A null, as the file or as a value, merely counts as nothing
    /// stored and leaves no copy.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("null", false)]
    [InlineData("[1, 2]", true)]
    [InlineData("{\"key\": \"cut sho", true)]
    [InlineData("{\"key\": null}", false)]
    [InlineData("{\"key\": 7}", true)]
    public void Damaged_preferences_read_as_empty_are_kept_aside_and_can_be_written_again(string file, bool isUnreadable)
    {
        using var engine = new TestEngine();
        var path = Path.Combine(engine.DataFolder, "preferences.json");
        // Written while the engine is stopped, so that the next start reads it and no running
        // engine writes over it.
        engine.Restart(whileStopped: () => File.WriteAllText(path, file));

        Assert.Equal("none", Preferences.GetText("key", "none"));
        Preferences.SetText("key", "value");
        engine.Restart();

        Assert.Equal("value", Preferences.GetText("key"));
        Assert.Equal(isUnreadable ? file : null, File.Exists(path + ".corrupt") ? File.ReadAllText(path + ".corrupt") : null);
        engine.AssertNoErrors();
    }

    [Fact]
    public void The_log_file_has_one_line_for_each_entry_beginning_with_its_level()
    {
        using var engine = new TestEngine();
        LogFile.Open(Runtime.Files, engine.DataFolder);

        EngineLog.Info("two\nlines");
        EngineLog.Warning("odd");
        EngineLog.Error("bad");
        Guard.Run(() => throw new InvalidOperationException("worse"));

        // Four entries must give exactly four lines, so the line break in the first and the
        // details of the exception must not start lines of their own.
        var levels = File.ReadAllLines(Path.Combine(engine.DataFolder, "player.log")).Select(line => line.Split(' ')[0]);
        Assert.Equal(["[Info]", "[Warning]", "[Error]", "[Exception]"], levels);
    }

    [Fact]
    public void The_log_file_writes_control_characters_as_escapes_so_that_a_reader_sees_no_fake_line()
    {
        using var engine = new TestEngine();
        LogFile.Open(Runtime.Files, engine.DataFolder);

        EngineLog.Warning("there is no content named 'a\u001b[2K\u0007\u009b\u202eb\u007f'\nthe next line");

        Assert.Equal(
            [@"[Warning] there is no content named 'a\x1b[2K\x07\x9b\u202eb\x7f' | the next line"],
            File.ReadAllLines(Path.Combine(engine.DataFolder, "player.log")));
    }
}
