namespace DrumvaleTools.Core.Save;

/// <summary>A save record whose file location is authored with it, as <c>saveConfig</c>.</summary>
public abstract class ConfiguredSaveData : SaveData, ILoadHook
{
    /// <summary>The record that content gave each file name, wherever in content the record stands.</summary>
    private static Dictionary<string, ConfiguredSaveData> _fileOwners = new(StringComparer.OrdinalIgnoreCase);

    [Serialized] protected FileConfiguration saveConfig = new();

    private ContentNode? _configuredAt;

    public void SaveInEditor() => Save();

    public void LoadInEditor() => Load();

    public void DeleteFileInEditor()
    {
        saveFileConfig = saveConfig;
        Delete();
    }

    protected override void OnBeforeSave() => saveFileConfig = saveConfig;

    protected override void OnBeforeLoad() => saveFileConfig = saveConfig;

    /// <summary>
    /// Two records on one file would write over each other's progress, whether or not the save list holds them both. Of the
    /// two, the one whose file is not named after it is blamed, for that is most likely the one that was changed.
    /// </summary>
    void ILoadHook.OnLoaded()
    {
        if (saveConfig == null)
            throw new FormatException("saveConfig: a record needs the name of its file");

        // A copy made in play is no new claim.
        if (ContentNode.Of(saveConfig) is not { } configuredAt)
            return;

        _configuredAt = configuredAt;
        var file = saveConfig.FileName;
        if (_fileOwners.TryAdd(file, this) || _fileOwners[file] == this)
            return;

        var owner = _fileOwners[file];
        var (blamed, other) = IsNamedAfterItsFile(this) && !IsNamedAfterItsFile(owner) ? (owner, this) : (this, owner);
        throw blamed._configuredAt!.Error($"its file {file} is also the file of {other.Describe()}: no two records may share a file");
    }

    [Startup(StartupPhase.Reset)]
    private static void ForgetFileOwners() => _fileOwners = new(StringComparer.OrdinalIgnoreCase);

    private static bool IsNamedAfterItsFile(ConfiguredSaveData record) =>
        record.saveConfig.fileName.Equals(record.Name, StringComparison.OrdinalIgnoreCase);

    private string Describe() => ContentName != "" ? ContentName : $"the record at {_configuredAt}";
}
