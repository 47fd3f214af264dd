namespace DrumvaleTools.Core.Save;

/// <summary>A settings asset whose serialized fields are kept in a file of its own between launches. Never throws.</summary>
public abstract class SaveData : SettingsAsset
{
    public const string DefaultExtension = "save";
    public const string DefaultSubFolder = "";

    [Serialized] protected SaveFormat _saveFormat;
    [Serialized] protected int _version;

    private bool _unreadableFileInTheWay;

    public FileConfiguration? saveFileConfig { get; set; }

    /// <summary>
    /// What the last <see cref="Load"/> found. Only a success tells what the file holds: one that could not be read, or
    /// looked absent, may still be there and be read at the next launch.
    /// </summary>
    public LoadResult LastLoad { get; private set; }

    /// <summary>
    /// The only types that this record's file may name, for fields and lists of an interface or abstract type.
    /// </summary>
    protected internal virtual IReadOnlyList<Type> SavedTypes => [];

    private string FilePath => (saveFileConfig ?? new()).GetFilePath();

    public static T Create<T>(FileConfiguration? saveFileConfig = null) where T : SaveData, new() =>
        new() { saveFileConfig = saveFileConfig };

    public static T Create<T>(string saveName) where T : SaveData, new() =>
        Create<T>(new FileConfiguration { fileName = saveName });

    public static void DeleteFile(string filePath)
    {
        try
        {
            if (Runtime.Files.Exists(filePath))
                Runtime.Files.Delete(filePath);
        }
        catch (Exception)
        {
            EngineLog.Error($"[Save] Error deleting the file at {filePath}");
        }
    }

    /// <returns>Whether the file was written. A failure has been logged.</returns>
    public bool Save()
    {
        OnBeforeSave();

        // What could not be read may still be recovered by hand, so it is never written over.
        var isWritten = TrySetUnreadableFileAside() && Enum.IsDefined(_saveFormat) &&
            SerializationManager.Write(this, FilePath, _saveFormat);

        OnAfterSave();
        return isWritten;
    }

    /// <summary>Applies the file over the record, or resets the record when the file is missing or unreadable.</summary>
    public LoadResult Load()
    {
        OnBeforeLoad();

        var authoredFormat = _saveFormat;
        var result = Enum.IsDefined(_saveFormat) ? SerializationManager.Read(this, FilePath, _saveFormat) : new(false);
        if (!result.Success || !Enum.IsDefined(_saveFormat))
            _saveFormat = authoredFormat;

        _unreadableFileInTheWay = result.FailType == FailType.DeserializationFail;
        TrySetUnreadableFileAside();
        if (!result.Success)
            ResetData();

        LastLoad = result;
        OnAfterLoad();
        return result;
    }

    public void Delete() => DeleteFile(FilePath);

    public void Clear()
    {
        ResetData();
        Save();
    }

    /// <summary>Puts the record's default values in place.</summary>
    public virtual void ResetData()
    {
    }

    /// <summary>
    /// Whether the game can run on the values just read; if not, the file counts as unreadable. The reader has already
    /// refused nulls, wrong types, unknown enumeration values and numbers that are not finite.
    /// </summary>
    protected internal virtual bool IsPlayable() => true;

    protected virtual void OnBeforeSave()
    {
    }

    protected virtual void OnAfterSave()
    {
    }

    protected virtual void OnBeforeLoad()
    {
    }

    protected virtual void OnAfterLoad()
    {
    }

    private bool TrySetUnreadableFileAside()
    {
        if (_unreadableFileInTheWay)
            _unreadableFileInTheWay = !SerializationManager.SetAside(FilePath);

        return !_unreadableFileInTheWay;
    }
}
