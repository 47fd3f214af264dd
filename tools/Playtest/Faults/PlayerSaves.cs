using System.Diagnostics;
using System.IO;
using System.Reflection;
using System.Text.Json;
using DrumvaleTools.QuestManager;
using DrumvaleTools.Vault;
using Menus;
using Metas;

namespace Newel.Playtest;

/// <summary>What a launch found in the saves: the records that read no file, and the progress that only ever grows.</summary>
internal sealed record Holdings(
    string[] Unread, int Sessions, int World, int Attempts, int Upgrades, int Skills, int Quests, int Accounts)
{
    /// <summary>Reads the running game, once its saves have loaded.</summary>
    public static Holdings Read()
    {
        var first = SaveMaster.GetSave<ProgressionSave>().GetWorld(0);
        var stats = first.StatsLevel;
        return new(
            [.. SaveMaster.Saves.Where(save => !save.LastLoad.Success).Select(save => save.Name).Order(StringComparer.Ordinal)],
            SaveMaster.GetSave<UserSave>().SessionCount,
            SaveMaster.GetSave<ProgressionSave>().World.ToLoad,
            first.Attempt,
            new[] { stats.MaxHp, stats.Damage, stats.ManaRegen, stats.ManaMax, stats.CriticalDamage }.Sum(stat => stat.Level),
            SaveMaster.GetSave<MetaSave>().Skills.GetList().Count(skill => skill.IsUnlocked),
            SaveMaster.GetSave<QuestSave>().ActiveQuestsDictionary.Count,
            SaveMaster.GetSave<VaultSave>().accounts.Count);
    }

    /// <returns>What this lacks of what was held before, in words; empty when it holds all of it.</returns>
    public List<string> Lacks(Holdings before)
    {
        var lacks = Unread.Except(before.Unread).Select(record => $"the {record} record read no file").ToList();
        foreach (var (name, found, held) in new[]
        {
            ("launches", Sessions, before.Sessions), ("world", World, before.World), ("attempts", Attempts, before.Attempts),
            ("upgrades", Upgrades, before.Upgrades), ("skills", Skills, before.Skills), ("quests", Quests, before.Quests),
            ("accounts", Accounts, before.Accounts),
        })
        {
            if (found < held)
                lacks.Add($"{found} {name} where there were {held}");
        }

        return lacks;
    }
}

/// <summary>
/// A player's data folder, and what a launch on whole content finds in one: the content trial starts every launch from such
/// saves, and after it the game must still find all that they held.
/// </summary>
internal static class PlayerSaves
{
    private static readonly TimeSpan LongestLook = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Past the tutorial of a world counted from 1, with two upgrades bought twice, a run played there, quests under way and
    /// gold to spare; the next run is in that world again, whether this one was won or not.
    /// </summary>
    public static void Make(string folder, int world, int seed)
    {
        using var session = new Session(seed, dataFolder: folder);
        Staging.BeginAtWorld(world);
        session.Until("the home screen", Staging.IsAtHome);
        var rows = Stage.Find<LevelUpgradeMenu>()!.FindAllInChildren<IncrementalItemUI>().Take(2).ToList();
        foreach (var buy in rows.SelectMany(row => new[] { row.UpgradeBt, row.UpgradeBt }))
        {
            Meta.Trade.GainCurrency(CurrencyType.Soft, buy.PayingPrice.Get(), default);
            buy.TryBuyClick();
            session.Advance(0.5);
        }

        var bot = new Bot(PlayStyle.Thrifty, seed);
        session.Until("the run to end", () => session.Recorder.Runs.Count > 0, 20 * 60, bot);
        session.Until("the home screen", Staging.IsAtHome, 120, bot);
        var progression = SaveMaster.GetSave<ProgressionSave>();
        progression.World.SetIndexToLoad(world - 1);
        progression.Save();
        Meta.Trade.GainCurrency(CurrencyType.Soft, 80, default);
        session.Advance(1);

        // The quests of a returning player come at the next launch.
        session.Restart(crash: false);
        session.Until("the home screen", Staging.IsAtHome);
        session.Advance(1);
    }

    /// <summary>The other half of <see cref="Find"/>: launches on whole content, and prints what the saves hold.</summary>
    public static int Look(string folder, int seed)
    {
        using var session = new Session(seed, dataFolder: folder);
        session.Until("the saves to load", () => Ledger.IsReadable);
        Console.WriteLine(JsonSerializer.Serialize(Holdings.Read()));
        session.Abandon();
        return 0;
    }

    /// <summary>What a launch on whole content, in a process of its own, finds in the folder; null if it found nothing.</summary>
    public static Holdings? Find(string folder, int seed)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var argument in new[] { "faults", "saves-look", "--data-dir", folder, "--seed", $"{seed}" })
            start.ArgumentList.Add(argument);

        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEndAsync();
        _ = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(LongestLook))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            return null;
        }

        try
        {
            return child.ExitCode == 0 && output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [.., var last]
                ? JsonSerializer.Deserialize<Holdings>(last)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The fields that each save file of the folder holds, by its name: a record writes all of its own, so a file that holds
    /// others was written by another kind of record.
    /// </summary>
    public static Dictionary<string, string> Kinds(string folder) => Directory.GetFiles(folder, "*.save").ToDictionary(
        file => Path.GetFileName(file),
        file =>
        {
            try
            {
                using var json = JsonDocument.Parse(File.ReadAllBytes(file));
                return string.Join(", ", json.RootElement.EnumerateObject().Select(field => field.Name));
            }
            catch (JsonException)
            {
                return "(unreadable)";
            }
        });

    /// <returns>What the folder lacks of the save files that it held, in words; empty when it holds them all.</returns>
    public static List<string> LacksKinds(Dictionary<string, string> found, Dictionary<string, string> held) =>
    [
        .. held.Where(file => !found.ContainsKey(file.Key)).Select(file => $"{file.Key} is gone"),
        .. held.Where(file => found.TryGetValue(file.Key, out var fields) && fields != file.Value)
            .Select(file => $"{file.Key} holds {found[file.Key]}, where it held {file.Value}"),
    ];

    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
