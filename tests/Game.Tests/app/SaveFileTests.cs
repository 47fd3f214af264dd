/*
 * Checks that a save file survives a change of format, damaged content and a failing disk. Diary
 * is a small record with a number, a float, a text and a list behind an interface, and it is saved
 * and loaded through an engine whose files go through FailingFileStore. Tests write a file with
 * one Diary, or by hand, and read it back with another, so that what they compare came from the
 * disk.
 */
using System.IO;
using DrumvaleTools.Core.Save;
using static DrumvaleTools.Core.Save.SerializationManager;

namespace Newel.Tests;

public sealed class SaveFileTests : IDisposable
{
    private readonly FailingFileStore _files = new();
    private readonly TestEngine _engine;

    public SaveFileTests() => _engine = new TestEngine(configure: machine => machine with { Files = _files });

    /// <summary>
    /// A field of this type does not tell which class to build, so a file has to name the class of
    /// each pet.
    /// </summary>
    private interface IPet;

    private string FilePath => Path.Combine(_engine.DataFolder, "diary.save");

    public static MatrixTheoryData<SaveFormat, SaveFormat> FormatPairs =>
        new(Enum.GetValues<SaveFormat>(), Enum.GetValues<SaveFormat>());

    public static MatrixTheoryData<SaveFormat, bool> FormatsAndFailures => new(Enum.GetValues<SaveFormat>(), [false, true]);

    public void Dispose() => _engine.Dispose();

    [Theory]
    [MemberData(nameof(FormatPairs))]
    public void What_one_format_wrote_loads_whichever_is_authored(SaveFormat written, SaveFormat authored)
    {
        new Diary(written) { Day = 7, Mood = 0.1f, Title = "Größe \"7\"", Pets = [new Cat { Lives = 9 }] }.Save();

        // The format given here differs from that of the file in most pairs, so Load has to go by
        // what the file holds.
        var diary = new Diary(authored);

        Assert.True(diary.Load().Success);
        Assert.Equal((7, 0.1f, "Größe \"7\""), (diary.Day, diary.Mood, diary.Title));
        Assert.Equal(9, Assert.IsType<Cat>(Assert.Single(diary.Pets)).Lives);
    }

    [Theory]
    [InlineData(SaveFormat.GraphJson, true)]
    [InlineData(SaveFormat.Binary, true)]
    [InlineData(SaveFormat.GeneralJson, false)]
    public void Reference_loops_are_kept_by_the_graph_formats_and_left_out_of_the_general_one(SaveFormat format, bool isKept)
    {
        var cat = new Cat();
        cat.Friend = cat;
        new Diary(format) { Pets = [cat] }.Save();

        var diary = new Diary(format);
        diary.Load();

        // Cat defines no equality of its own, so a kept loop passes only if Friend is the very
        // object that was loaded.
        Assert.Equal(isKept ? diary.Pets[0] : null, ((Cat)diary.Pets[0]).Friend);
    }

    [Fact]
    public void A_file_cannot_move_the_record_or_stop_its_writes_and_need_not_hold_every_key()
    {
        // Backslashes would be read as escapes inside the JSON text.
        var elsewhere = Path.Combine(_engine.DataFolder, "elsewhere").Replace('\\', '/');
        File.WriteAllText(
            FilePath, $$"""{"_saveFormat":77,"saveConfig":{"directoryMode":1,"directory":"{{elsewhere}}"},"Day":3,"Extra":[]}""");
        // The file has no Title, so the one set here must outlast the load. Its unknown key Extra
        // does no harm.
        var diary = new Diary { Title = "authored" };

        Assert.True(diary.Load().Success);
        diary.Day++;
        diary.Save();

        Assert.Equal([FilePath], Directory.GetFiles(_engine.DataFolder, "*.save", SearchOption.AllDirectories));
        // The 77 and the foreign directory from the file are both gone: the record writes its own
        // format and place.
        Assert.StartsWith("""{"_saveFormat":0,"_version":0,"saveConfig":{"directoryMode":0,""", File.ReadAllText(FilePath));
        Assert.Contains("\"Day\":4,\"Mood\":0,\"Title\":\"authored\"", File.ReadAllText(FilePath));
    }

    /// <summary>
    /// Some rows are broken JSON, and others parse but do not fit: 99999999999 is past an int, 1e99
    /// is past a float, and -1 is refused by IsPlayable. Wolf implements IPet but is not among
    /// SavedTypes, and the last row refers to the diary itself as a pet.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"Day":3""")]
    [InlineData("[]")]
    [InlineData("""{"Day":"3"}""")]
    [InlineData("""{"Day":99999999999}""")]
    [InlineData("""{"Day":-1}""")]
    [InlineData("""{"Day":3,"Mood":1e99}""")]
    [InlineData("""{"Pets":null}""")]
    [InlineData("""{"Pets":[null]}""")]
    [InlineData("""{"Pets":[{}]}""")]
    [InlineData("""{"Pets":[{"$type":"Wolf"}]}""")]
    [InlineData("""{"Pets":[{"$type":"System.Diagnostics.Process"}]}""")]
    [InlineData("""{"$id":0,"Pets":[{"$ref":0}]}""")]
    public void An_unreadable_file_resets_the_record_and_is_kept_aside(string text)
    {
        File.WriteAllText(FilePath, text);
        // The 5 shows that a failed load resets the record and does not just leave it as it was.
        var diary = new Diary { Day = 5 };

        Assert.Equal(new LoadResult(false, FailType.DeserializationFail), diary.Load());
        diary.Save();

        Assert.Equal(0, diary.Day);
        Assert.Equal([$"[Save] Error, fail to load file at {FilePath}"], _engine.Errors);
        Assert.Equal(text, File.ReadAllText(FilePath + ".corrupt"));
        Assert.True(new Diary().Load().Success);
    }

    [Fact]
    public void What_could_not_be_read_back_is_not_written()
    {
        new Diary { Day = 1 }.Save();

        // Both refused records have Day 0, so finding 1 on disk afterwards proves that neither
        // replaced the good file.
        new Diary { Mood = float.NaN }.Save();
        new Diary { Pets = [new Wolf()] }.Save();

        Assert.Equal(2, _engine.Errors.Count);
        Assert.Equal(1, DayOnDisk());
    }

    [Theory]
    [MemberData(nameof(FormatsAndFailures))]
    public void Whichever_operation_fails_the_file_holds_the_old_state_or_the_new(SaveFormat format, bool forGood)
    {
        // Lets 0, 1, 2 and more operations succeed before the failure, and ends with the first run
        // that needs no more than it was allowed. The first test of the condition is by number, as
        // HasFailed is still false then.
        for (var operations = 0; operations == 0 || _files.HasFailed; operations++)
        {
            // Written while the disk is whole, so that each run starts from Day 1 whatever the run
            // before left.
            new Diary(format) { Day = 1 }.Save();
            _engine.Log.Clear();
            var diary = new Diary(format);

            _files.FailAfter(operations, forGood);
            diary.Load();
            diary.Day++;
            diary.Save();
            _files.Heal();

            Assert.Equal(_files.HasFailed, _engine.Errors.Count > 0);
            // After a failure either 1 or 2 will do, but a run without one must have reached 2.
            // Heal leaves HasFailed as it was, so it can still be asked here.
            Assert.InRange(DayOnDisk(), _files.HasFailed ? 1 : 2, 2);
        }
    }

    [Fact]
    public void An_existing_file_is_replaced_numbered_or_left_alone_as_asked()
    {
        var folder = Path.Combine(_engine.DataFolder, "old_2024");
        var path = Path.Combine(folder, "b.save");

        // The first pass finds no file and writes b.save, and the next two add _0001 and _0002.
        // The default mode then replaces b.save, and Ignore returns false, so the count stays at
        // three.
        for (var i = 0; i < 3; i++)
            Assert.True(SaveToJson(new Diary(), path, ExistingFileResolveMode.Increment));
        Assert.True(SaveToJson(new Diary(), path));
        Assert.False(SaveToJson(new Diary(), path, ExistingFileResolveMode.Ignore));

        var names = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(["b.save", "b_0001.save", "b_0002.save"], names);
    }

    /// <summary>
    /// Loads into a new Diary, which finds the file by its name and not through the record that
    /// wrote it. It fails the test if the file cannot be loaded.
    /// </summary>
    private static int DayOnDisk()
    {
        var diary = new Diary();
        Assert.True(diary.Load().Success);
        return diary.Day;
    }

    private sealed class Cat : IPet
    {
        public int Lives;
        public IPet? Friend;
    }

    private sealed class Wolf : IPet;

    private sealed class Diary : ConfiguredSaveData
    {
        public int Day;
        public float Mood;
        public string Title = "";
        public List<IPet> Pets = [];

        public Diary(SaveFormat format = SaveFormat.Json)
            : base("diary") => _saveFormat = format;

        protected internal override IReadOnlyList<Type> SavedTypes => [typeof(Cat)];

        public override void ResetData() => (Day, Mood, Title, Pets) = (0, 0, "", []);

        /// <summary>
        /// Asked of a loaded record: a negative Day parses well, and it is this that makes the load
        /// fail.
        /// </summary>
        protected internal override bool IsPlayable() => Day >= 0;
    }
}
