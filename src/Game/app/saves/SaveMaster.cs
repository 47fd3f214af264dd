using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Core.Save;
using DrumvaleTools.QuestManager;
using DrumvaleTools.Vault;
using Metas.Rewards;

/// <summary>Every save record of the game: loads them at boot and hands each out by its exact type.</summary>
[SingletonAsset("SaveMaster", IsRequired = true)]
public sealed class SaveMaster : SingletonAsset<SaveMaster>, ILoadHook
{
    /// <summary>The records that the game asks for by type, and so cannot play without.</summary>
    private static readonly Type[] Fetched =
        [typeof(UserSave), typeof(ProgressionSave), typeof(MetaSave), typeof(VaultSave), typeof(RewardSave), typeof(QuestSave)];

    private static Dictionary<Type, SaveData> _fastSaveAccess = [];

    [Serialized] private List<SaveData> _saves = [];

    /// <summary>Where the list was written, to blame it for a record that the game asks for and it lacks.</summary>
    private string _listedAt = "resources/SaveMaster.yaml: _saves";

    public static IReadOnlyList<SaveData> Saves => Instance?._saves ?? [];

    public static void LoadAll()
    {
        foreach (var save in Saves)
            Guard.Run(() => save.Load());
    }

    /// <summary>The record of exactly this type.</summary>
    /// <exception cref="ContentException">The list has none of that type.</exception>
    public static T GetSave<T>() where T : SaveData
    {
        if (_fastSaveAccess.TryGetValue(typeof(T), out var known))
            return (T)known;

        if (Saves.FirstOrDefault(save => save.GetType() == typeof(T)) is not T found)
            throw new ContentException($"{Instance?._listedAt ?? "resources/SaveMaster.yaml: _saves"}: {Lacks(typeof(T))}");

        _fastSaveAccess.Add(typeof(T), found);
        return found;
    }

    private static string Lacks(Type record) => $"lists no {record.Name}, and the game cannot be played without it";

    /// <summary>The game asks for each record by its type, so a record missing or listed twice would leave it none or two.</summary>
    void ILoadHook.OnLoaded()
    {
        var node = ContentNode.Of(this)?["_saves"];
        var twice = _saves.Index().FirstOrDefault(item => _saves.FindIndex(save => save.GetType() == item.Item.GetType()) < item.Index);
        if (twice.Item is { } repeated)
            throw Blamed(node?.Items.ElementAtOrDefault(twice.Index) ?? node, $"a {repeated.GetType().Name} is listed twice; the game keeps one record of each kind");

        if (node is not null)
            _listedAt = $"{node}: _saves";
        if (Fetched.FirstOrDefault(record => !_saves.Exists(save => save.GetType() == record)) is { } missing)
            throw Blamed(node, Lacks(missing));
    }

    private static Exception Blamed(ContentNode? node, string problem) =>
        node is null ? new FormatException(problem) : node.Error(problem);

    [Startup(StartupPhase.Reset)]
    private static void ResetFastAccess() => _fastSaveAccess = [];
}
