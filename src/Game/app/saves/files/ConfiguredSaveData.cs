namespace DrumvaleTools.Core.Save;

/// <summary>A save record whose file location is authored with it, as <c>saveConfig</c>.</summary>
public abstract class ConfiguredSaveData : SaveData
{
    [Serialized] protected FileConfiguration saveConfig = new();

    public void SaveInEditor() => Save();

    public void LoadInEditor() => Load();

    public void DeleteFileInEditor()
    {
        saveFileConfig = saveConfig;
        Delete();
    }

    protected override void OnBeforeSave() => saveFileConfig = saveConfig;

    protected override void OnBeforeLoad() => saveFileConfig = saveConfig;
}
