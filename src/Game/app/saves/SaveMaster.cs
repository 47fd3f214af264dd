using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Core.Save;

/// <summary>Every save record of the game: loads them at boot and hands each out by its exact type.</summary>
[SingletonAsset("SaveMaster", IsRequired = true)]
public sealed class SaveMaster : SingletonAsset<SaveMaster>
{
    private static Dictionary<Type, SaveData> _fastSaveAccess = [];

    [Serialized] private List<SaveData> _saves = [];

    public static IReadOnlyList<SaveData> Saves => Instance?._saves ?? [];

    public static void LoadAll()
    {
        foreach (var save in Saves)
            Guard.Run(() => save.Load());
    }

    /// <summary>The record of exactly this type. One missing from the list is a content error: logged, and null.</summary>
    public static T GetSave<T>() where T : SaveData
    {
        if (_fastSaveAccess.TryGetValue(typeof(T), out var known))
            return (T)known;

        if (Saves.FirstOrDefault(save => save.GetType() == typeof(T)) is not T found)
        {
            EngineLog.Error($"Missing save {typeof(T).Name}");
            return null!;
        }

        _fastSaveAccess.Add(typeof(T), found);
        return found;
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetFastAccess() => _fastSaveAccess = [];
}
