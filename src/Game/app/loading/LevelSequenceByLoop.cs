using DrumvaleTools.LoaderManager;

namespace DrumvaleFramework;

/// <summary>Plays its levels in order, then replays them for ever from a chosen one.</summary>
public sealed class LevelSequenceByLoop : LevelSequence
{
    [Serialized] private ContentData[] _levelsData = [];
    [Serialized] private int _resetIndex;

    public int NbLevels => _levelsData.Length;

    public int MaxIndex => NbLevels - 1;

    public override ContentData GetLevel(int index) =>
        _levelsData[index < NbLevels ? index : _resetIndex + (index - NbLevels) % (NbLevels - _resetIndex)];

    public override List<T> GetLevelsData<T>() => [.. _levelsData.OfType<T>()];
}
