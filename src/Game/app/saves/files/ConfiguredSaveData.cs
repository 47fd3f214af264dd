namespace DrumvaleTools.Core.Save;

/// <summary>A save record whose file location is authored with it, as <c>saveConfig</c>.</summary>
public abstract class ConfiguredSaveData : SaveData, ILoadHook
{
    [Serialized] protected FileConfiguration saveConfig = new();

    private ContentNode? _configuredAt;

    internal override FileConfiguration AuthoredFile => saveConfig;

    internal override ContentNode? AuthoredAt => _configuredAt;

    public void SaveInEditor() => Save();

    public void LoadInEditor() => Load();

    public void DeleteFileInEditor()
    {
        saveFileConfig = saveConfig;
        Delete();
    }

    protected override void OnBeforeSave() => saveFileConfig = saveConfig;

    protected override void OnBeforeLoad() => saveFileConfig = saveConfig;

    // Kept for the list of records, which is read from another file and may find this one's file taken.
    void ILoadHook.OnLoaded() => _configuredAt ??= ContentNode.Of(saveConfig);
}
