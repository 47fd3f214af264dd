using DrumvaleTools.LoaderManager;

namespace DrumvaleFramework;

/// <summary>Gives the content of a level for an index that grows without end.</summary>
public abstract class LevelSequence : SettingsAsset
{
    public abstract ContentData GetLevel(int index);

    public abstract List<T> GetLevelsData<T>() where T : ContentData;
}
