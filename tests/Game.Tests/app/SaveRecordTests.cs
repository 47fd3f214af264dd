/*
 * Checks the game's own save records, as SaveMaster loads them and as the game changes them. Tests
 * place files in the data folder or change records in memory, call LoadAll, and often restart the
 * engine and load again to see what really reached the disk. The exact text of new files, the
 * refusal of unplayable values, the joining of several changes into one write and the tracking of
 * the player's presence are covered. SaveMaster needs LoadAll again after each Restart.
 */
using System.IO;
using DrumvaleTools.Core.Save;
using Gameplay.Skills;
using Metas.Saves;

namespace Newel.Tests;

public sealed class SaveRecordTests : IDisposable
{
    /// <summary>
    /// The start of each JSON record, up to its own fields. AssertFile puts the record's name in
    /// place of NAME.
    /// </summary>
    private const string Head = """
        {"_saveFormat":0,"_version":0,"saveConfig":{"directoryMode":0,"directory":"","fileName":"NAME","fileExtension":"save"},
        """;

    /// <summary>
    /// No failure is set up here; the store serves to count writes.
    /// </summary>
    private readonly FailingFileStore _files = new();
    private readonly TestEngine _engine;

    public SaveRecordTests() => _engine = new TestEngine(configure: machine => machine with { Files = _files });

    /// <summary>
    /// Looked up anew at each use, so after a restart it gives the newly loaded record and not the
    /// old one.
    /// </summary>
    private static ProgressionSave Progression => SaveMaster.GetSave<ProgressionSave>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_first_launch_writes_nothing_until_asked_and_then_exactly_these_files()
    {
        SaveMaster.LoadAll();
        Assert.Empty(Directory.GetFiles(_engine.DataFolder, "*.save"));

        foreach (var save in SaveMaster.Saves)
            save.Save();

        // One untouched world. The file is expected to hold ten of these, each with its own list
        // of skills.
        var world = """
            {"Attempt":0,"MaxWaveIndex":-1,"StatsLevel":{"MaxHp":{"Level":0},"Damage":{"Level":0},"ManaRegen":{"Level":0},
            "ManaMax":{"Level":0},"CriticalDamage":{"Level":0}},"CardSlotBought":0,"LevelupPickCount":0,"Skills":
            """ + Skills(""","IsEquipped":false""") + "}";
        AssertFile("meta", $"\"Skills\":{Skills("")}}}");
        AssertFile("progression", $$"""
            "World":{"_current":0,"_maxReached":0,"_toLoad":0,"_attemptCount":0,"_loopCount":0},
            "_worlds":[{{string.Join(',', Enumerable.Repeat(world, 10))}}]}
            """);
        AssertFile("user", $$"""
            "SessionCount":0,"LastTimePlayed":{"_date":"{{FrameTime.LocalDate}}"},
            "GameOptions":{"IsSoundMuted":false,"IsMusicMuted":false,"HapticsEnabled":true},
            "CumulatedSecondPlayed":0,"UniqueEventId":-1}
            """);

        // Builds the list of all 23 skills, Id 0 to 22, each locked. The argument is text added to
        // each item: a world's skills also have IsEquipped, while those in the meta record do not.
        static string Skills(string more)
        {
            var items = Enumerable.Range(0, 23).Select(id => $$"""{"Id":{{id}},"IsUnlocked":false{{more}}}""");
            return $$"""{"_list":[{{string.Join(',', items)}}]}""";
        }

        // Line breaks serve only to make the expected text readable and are taken out. Escapes in
        // the file are turned back into plain characters, so the comparison does not depend on
        // which ones the writer escapes.
        void AssertFile(string name, string body) => Assert.Equal(
            (Head.Replace("NAME", name) + body).ReplaceLineEndings(""),
            System.Text.RegularExpressions.Regex.Unescape(File.ReadAllText(PathOf(name))));
    }

    /// <summary>
    /// Each text is valid JSON, so it is the values that are refused: an index below zero or far
    /// too high, a missing part, negative levels, and a skill list that is empty, has an unknown Id
    /// or has the same Id twice.
    /// </summary>
    [Theory]
    [InlineData("progression", """{"World":{"_current":-1}}""")]
    [InlineData("progression", """{"World":{"_toLoad":2000000000}}""")]
    [InlineData("progression", """{"World":null}""")]
    [InlineData("progression", """{"_worlds":[{"StatsLevel":{"MaxHp":{"Level":-9}}}]}""")]
    [InlineData("progression", """{"_worlds":[{"CardSlotBought":-3}]}""")]
    [InlineData("meta", """{"Skills":{"_list":[]}}""")]
    [InlineData("meta", """{"Skills":{"_list":[{"Id":99}]}}""")]
    [InlineData("meta", """{"Skills":{"_list":[{"Id":2},{"Id":2}]}}""")]
    [InlineData("user", """{"CumulatedSecondPlayed":1e300}""")]
    public void A_file_that_parses_but_cannot_be_played_counts_as_unreadable(string name, string text)
    {
        File.WriteAllText(PathOf(name), text);

        SaveMaster.LoadAll();

        Assert.True(File.Exists(PathOf(name) + ".corrupt"));
        // One error in all: the records without a file load as new ones and report nothing.
        Assert.Single(_engine.Errors);
        Assert.True(Progression.CurrentWorld.IsFirstTry());
    }

    [Fact]
    public void A_world_far_past_the_saved_ones_still_lies_at_its_own_index()
    {
        // The file holds one world but says the player is in the sixth. The worlds between have to
        // be filled in, or the new attempt would land at index 1.
        File.WriteAllText(PathOf("progression"), """{"World":{"_current":5},"_worlds":[{"Attempt":4}]}""");
        SaveMaster.LoadAll();

        Progression.CurrentWorld.Try();
        Progression.Save();
        _engine.Restart();
        SaveMaster.LoadAll();

        Assert.Equal([4, 0, 0, 0, 0, 1], Enumerable.Range(0, 6).Select(index => Progression.GetWorld(index).Attempt));
    }

    [Theory]
    [InlineData(SaveFormat.Json)]
    [InlineData(SaveFormat.Binary)]
    [InlineData(SaveFormat.GeneralJson)]
    [InlineData(SaveFormat.GraphJson)]
    public void Progress_written_in_any_format_is_whole_at_the_next_launch(SaveFormat format)
    {
        // A file with nothing but a format is enough to choose it: the record keeps the format it
        // was loaded with when it is saved.
        File.WriteAllText(PathOf("progression"), $$"""{"_saveFormat":{{(int)format}}}""");
        SaveMaster.LoadAll();
        // The index has to be set and synced before CurrentWorld is used, or the changes below
        // would go to world 0.
        Progression.World.SetIndexToLoad(2);
        Progression.World.SyncCurrentAndLoaded();
        Progression.CurrentWorld.Try();
        Progression.CurrentWorld.SetMaxWaveReached(4);
        Progression.CurrentWorld.StatsLevel.Damage.Level = 3;
        Progression.CurrentWorld.Skills.Unlock(SkillType.Hook);
        Progression.Save();
        // The three text formats begin with a brace and the binary one does not, which proves that
        // the chosen format was really written.
        Assert.Equal(format == SaveFormat.Binary, File.ReadAllBytes(PathOf("progression"))[0] != '{');

        _engine.Restart();
        SaveMaster.LoadAll();

        var world = Progression.CurrentWorld;
        Assert.Equal((2, 1, 4, 3), (Progression.World.Current, world.Attempt, world.MaxWaveIndex, world.StatsLevel.Damage.Level));
        Assert.True(world.Skills.Get(SkillType.Hook)!.IsUnlocked);
        // Worlds that were never played must come back with their full list of 23 skills too.
        Assert.Equal(10, Enumerable.Range(0, 10).Count(index => Progression.GetWorld(index).Skills.GetList().Count == 23));
        _engine.AssertNoErrors();
    }

    [Fact]
    public void Changes_to_watched_parts_are_written_once_in_the_next_frame()
    {
        SaveMaster.LoadAll();
        // Taken after loading, so that only writes caused by the changes below are counted.
        var before = _files.Writes;

        Progression.GetWorld(0).Skills.Unlock(SkillType.Dash);
        // Saving one skill in another world only marks the record as changed. Together with the
        // unlock above it makes one write, not two.
        Progression.GetWorld(3).Skills.Get(SkillType.Hook)!.Save();
        Assert.Equal(before, _files.Writes);
        _engine.Step(3);

        Assert.Equal(before + 1, _files.Writes);
        Assert.Contains("""{"Id":5,"IsUnlocked":true""", File.ReadAllText(PathOf("progression")));
    }

    [Fact]
    public void A_collection_changes_only_what_its_items_allow()
    {
        var shards = IdentifiableSaveCollection<ShardData<SkillType>, SkillType>.CreateFilled();
        var saves = 0;
        shards.Saved += () => saves++;

        // The elements run from left to right, and the order matters: Fury refuses XP and
        // equipping while it is locked, and takes XP once it is unlocked. The unknown id 99 is
        // refused with an error.
        bool[] results =
        [
            shards.SetXp(SkillType.Fury, 5), shards.Equip(SkillType.Fury), shards.Unlock((SkillType)99),
            shards.Unlock(SkillType.Fury), shards.SetXp(SkillType.Fury, 7), shards.Notify(SkillType.Fury),
        ];

        Assert.Equal([false, false, false, true, true, true], results);
        // One for each call that returned true; a refused call raises no Saved.
        Assert.Equal(3, saves);
        Assert.Equal(7, shards.Get(SkillType.Fury)!.Xp);
        Assert.StartsWith("cant find item for id:99", Assert.Single(_engine.Errors));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tracker_times_absences_and_saves_on_leaving_only_if_told_to(bool autoSave)
    {
        SaveMaster.LoadAll();
        var tracker = new SceneObject("Tracker").Add<UserTracker>(added => added._autoSaveWhenAppLoseFocus = autoSave);

        Runtime.SetPaused(true);
        _engine.Advance(2);

        Assert.Equal((0, 2), (tracker.ActivityDuration, Math.Round(tracker.InactivityDuration)));
        // Loading alone writes no file, so user.save can only come from the tracker.
        Assert.Equal(autoSave, File.Exists(PathOf("user")));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_tracker_starts_from_whether_the_app_is_in_front(bool focused, bool paused, bool active)
    {
        // Set before the tracker exists, so no later change tells it; it has to ask for the state
        // when it starts. It counts as active only when the app is focused and not paused.
        Runtime.SetFocused(focused);
        Runtime.SetPaused(paused);
        var tracker = new SceneObject("Tracker").Add<UserTracker>();

        _engine.Advance(2);

        Assert.Equal(active, tracker.IsUserActive);
        Assert.Equal((active ? 2 : 0, active ? 0 : 2), (Math.Round(tracker.ActivityDuration), Math.Round(tracker.InactivityDuration)));
    }

    [Fact]
    public void A_level_starts_with_every_known_skill_unlocked_and_only_the_start_skills_equipped()
    {
        SaveMaster.LoadAll();
        var world = Progression.CurrentWorld;
        world.Skills.Equip(SkillType.Hook);

        // The new MetaSave has every skill locked, yet all are unlocked in the world afterwards.
        // Hook is not in the start list, so it must not be equipped.
        world.Initialise(SaveMaster.GetSave<MetaSave>(), new SkillList { Items = { SkillType.Dash } });

        Assert.All(world.Skills.GetList(), skill => Assert.True(skill.IsUnlocked));
        Assert.Equal(SkillType.Dash, Assert.Single(world.Skills.GetList(), skill => skill.IsEquipped).Id);
    }

    [Fact]
    public void A_record_is_found_only_by_its_exact_type()
    {
        Assert.NotNull(SaveMaster.GetSave<LevelSessionSave>());
        // Asks for SaveData itself, which the list does not hold. The message names the content
        // file, line and key to mend.
        var lacking = Assert.Throws<ContentException>(SaveMaster.GetSave<SaveData>);
        Assert.Equal("resources/SaveMaster.yaml:3: _saves: lists no SaveData, and the game cannot be played without it", lacking.Message);
    }

    /// <summary>
    /// Gives the path in this engine's data folder, which stays the same across Restart.
    /// </summary>
    private string PathOf(string name) => Path.Combine(_engine.DataFolder, $"{name}.{SaveData.DefaultExtension}");
}
