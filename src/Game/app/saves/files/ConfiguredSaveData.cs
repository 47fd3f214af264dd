namespace DrumvaleTools.Core.Save;

/// <summary>
/// A save record whose file location is authored with it, as <c>saveConfig</c>. Each kind of record owns one file, named
/// when the kind is declared: content may leave <c>saveConfig</c> or its <c>fileName</c> out, or give that name, but never
/// another. So a record never reads or writes what another kind of record wrote, whatever content renames or swaps.
/// </summary>
public abstract class ConfiguredSaveData : SaveData, ILoadHook
{
    /// <summary>The record that content gave each file name, wherever in content the record stands.</summary>
    private static Dictionary<string, ConfiguredSaveData> _fileOwners = new(StringComparer.OrdinalIgnoreCase);

    [Serialized] protected FileConfiguration saveConfig;

    private readonly string _ownFileName;

    private ContentNode? _configuredAt;

    /// <param name="ownFileName">The name of this kind's file, without its extension; no other kind may use it.</param>
    protected ConfiguredSaveData(string ownFileName)
    {
        _ownFileName = ownFileName;
        saveConfig = new() { fileName = ownFileName };
    }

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
    /// A record given the file of another kind would write its own fields over that kind's progress, and one given a new
    /// name would leave its own file unread; and two records of one kind on one file would write over each other.
    /// </summary>
    void ILoadHook.OnLoaded()
    {
        if (saveConfig == null)
            throw new FormatException("saveConfig: a record needs the name of its file");

        var configuredAt = ContentNode.Of(saveConfig);
        if (saveConfig.fileName != _ownFileName)
        {
            var problem = $"fileName '{MessageText.Quoted(saveConfig.fileName)}' is refused: the file of a {GetType().Name} is {_ownFileName}.{DefaultExtension}";
            throw configuredAt?.Error(problem) ?? (Exception)new FormatException($"saveConfig: {problem}");
        }

        // A copy made in play, or a record that content does not configure, is no new claim.
        if ((configuredAt ?? ContentNode.Of(this)) is not { } claimedAt)
            return;

        _configuredAt = claimedAt;
        var file = saveConfig.FileName;
        if (_fileOwners.TryAdd(file, this) || _fileOwners[file] == this)
            return;

        throw _configuredAt.Error($"its file {file} is also the file of {_fileOwners[file].Describe()}: no two records may share a file");
    }

    [Startup(StartupPhase.Reset)]
    private static void ForgetFileOwners() => _fileOwners = new(StringComparer.OrdinalIgnoreCase);

    private string Describe() => ContentName != "" ? ContentName : $"the record at {_configuredAt}";
}
