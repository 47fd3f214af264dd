using System.IO;
using System.Text.RegularExpressions;
using Gameplay;
using Gameplay.Combat;
using Gameplay.Skills;
using Newel.Playtest;

namespace Newel.Tests;

/// <summary>
/// The worked examples of docs/content.md, read from it and each applied on its own to the shipped content, as an author
/// would copy them.
/// </summary>
public partial class GuideTests
{
    private static readonly string ContentFolder = Machine.FindContentFolder();

    /// <summary>What each example, by its heading, must leave true besides every file loading.</summary>
    private static readonly Dictionary<string, Action<(string Name, string Text)[]>> Rules = new()
    {
        ["Add a wave"] = InEveryWorld,
        ["Add an enemy"] = content => AgentAnimationTests.AssertAPlantedFootDoesNotSlide(EnemyArchetype.FastT1, content),
        ["Change a card"] = content =>
        {
            using var game = TestGame.InRehearsal(content);
            SkillTests.AssertLeavesItsAilmentOnThePack(game, SkillType.Boulder, AilmentType.Burn);
        },
        ["Rewards and prices"] = InEveryWorld,
        ["Add a world"] = content =>
        {
            using var game = TestGame.AtHome(5, content);
            MainRoadTests.AssertEveryWorldCanBePlayedToItsBoss();
            Assert.NotNull(Stage.FindScene("scenes/world_5"));

            game.StartRun();
            game.StepUntil(() => EnemyMaster.Alive.Count > 0);
            game.AssertNoErrors();
        },
    };

    public static TheoryData<string> Headings => [.. Examples().Keys.Union(Rules.Keys)];

    [Theory]
    [MemberData(nameof(Headings))]
    public void An_example_of_the_content_guide_applied_as_written_loads_and_keeps_the_rules_it_touches(string heading)
    {
        Assert.True(Examples().TryGetValue(heading, out var changes), $"The guide has no example under '## {heading}'.");
        Assert.True(Rules.TryGetValue(heading, out var keepsTheRules), $"No rule is checked for '## {heading}'.");
        var content = Apply(changes);

        using (new TestEngine(content))
            Assert.Empty(Assets.CheckAll());
        keepsTheRules(content);
    }

    private static void InEveryWorld((string Name, string Text)[] content)
    {
        using var game = TestGame.AtHome(content: content);
        MainRoadTests.AssertEveryWorldCanBePlayedToItsBoss();
        game.AssertNoErrors();
    }

    /// <summary>The changes that the guide makes under each heading, in its order.</summary>
    private static Dictionary<string, List<Change>> Examples()
    {
        var examples = new Dictionary<string, List<Change>>();
        var lines = File.ReadAllLines(Path.Combine(ContentFolder, "..", "docs", "content.md"));
        var (heading, file) = ("", "");
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].StartsWith("## ", StringComparison.Ordinal))
                heading = lines[i][3..];
            else if (lines[i] == "```yaml")
            {
                var block = lines.Skip(i + 1).TakeWhile(line => line != "```").ToList();
                i += block.Count;

                // A block without a file of its own only shows how files are written. The line that names the file is copied
                // with the rest, as an author would.
                foreach (var line in block.SkipWhile(line => !PlacedBlock().IsMatch(line)))
                {
                    if (PlacedBlock().Match(line) is { Success: true } placed)
                        Add(new Change(placed.Groups["file"].Value, placed.Groups["where"].Value, placed.Groups["text"].Value, [line]));
                    else
                        examples[heading][^1].Lines.Add(line);
                }
            }
            else if (ChangeRow().Match(lines[i]) is { Success: true } row)
            {
                file = row.Groups["file"].Success ? row.Groups["file"].Value : file;
                Add(new Change(file, "in place of", row.Groups["change"].Value, [row.Groups["to"].Value]));
            }
        }

        return examples;

        void Add(Change change)
        {
            if (!examples.TryGetValue(heading, out var changes))
                examples[heading] = changes = [];
            changes.Add(change);
        }
    }

    /// <summary>The files that the changes make, from the content as it is; a change that is already there is passed over.</summary>
    private static (string Name, string Text)[] Apply(List<Change> changes)
    {
        var files = new Dictionary<string, string>();
        foreach (var change in changes)
        {
            var path = Path.Combine(ContentFolder, change.File);
            var text = files.GetValueOrDefault(change.File) ?? (File.Exists(path) ? File.ReadAllText(path) : null);
            if (text is not null && change.IsIn(text))
                continue;

            Assert.True(
                (text is null) == (change.Where == ""),
                $"{change.File} {(text is null ? "is missing" : "is there already, and differs from the guide's")}.");
            files[change.File] = change.Where switch
            {
                "" => string.Join('\n', change.Lines) + '\n',
                "in place of" => Replace(text!, change),
                _ => Insert(text!, change),
            };
        }

        return [.. files.Select(file => (file.Key, file.Value))];
    }

    private static string Replace(string text, Change change)
    {
        var parts = text.Split(change.Text);
        Assert.True(parts.Length == 2, $"{change.File} holds '{change.Text}' {parts.Length - 1} times, not once.");
        return string.Join(change.Lines[0], parts);
    }

    /// <summary>Before the first line that starts with the text, or after the last.</summary>
    private static string Insert(string text, Change change)
    {
        var lines = text.Split('\n').ToList();
        bool Starts(string line) => line.TrimStart().StartsWith(change.Text, StringComparison.Ordinal);
        var at = change.Where == "before" ? lines.FindIndex(Starts) : lines.FindLastIndex(Starts) + 1;
        Assert.True(lines.Exists(Starts), $"{change.File} has no line that starts with '{change.Text}'.");
        lines.InsertRange(at, change.Lines);
        return string.Join('\n', lines);
    }

    /// <summary>The first line of a block that goes into a file: <c># file</c>, or <c># file, before "text"</c>, or after.</summary>
    [GeneratedRegex("""^# (?<file>[\w/]+\.\w+)(, (?<where>before|after) "(?<text>.+)")?$""")]
    private static partial Regex PlacedBlock();

    /// <summary>A row of a table of changes in place: the file, unless it is the row above's, the text and what it becomes.</summary>
    [GeneratedRegex(@"^\| (`(?<file>[^`]+)`)? *\| `(?<change>[^`]+)` \| `(?<to>[^`]+)` \|$")]
    private static partial Regex ChangeRow();

    /// <param name="Where">Empty for a new file; else "before", "after" or "in place of" the text.</param>
    /// <param name="Lines">What is written, beginning with the line that names the file, which an author may leave out.</param>
    private sealed record Change(string File, string Where, string Text, List<string> Lines)
    {
        /// <summary>Whether the file has been changed so already, as after an author has followed the guide.</summary>
        public bool IsIn(string text) => Where == "in place of"
            ? text.Contains(Lines[0], StringComparison.Ordinal) && (Lines[0].Contains(Text, StringComparison.Ordinal) || !text.Contains(Text, StringComparison.Ordinal))
            : text.Contains(string.Join('\n', Lines.Skip(1)), StringComparison.Ordinal);
    }
}
