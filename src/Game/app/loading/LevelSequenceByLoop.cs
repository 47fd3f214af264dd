using DrumvaleTools.LoaderManager;

namespace DrumvaleFramework;

/// <summary>Plays its levels in order, then replays them for ever from a chosen one.</summary>
public sealed class LevelSequenceByLoop : LevelSequence, ILoadHook
{
    [Serialized] private ContentData[] _levelsData = [];
    [Serialized] private int _resetIndex;

    public int NbLevels => _levelsData.Length;

    public int MaxIndex => NbLevels - 1;

    public override ContentData GetLevel(int index) =>
        _levelsData[index < NbLevels ? index : _resetIndex + (index - NbLevels) % (NbLevels - _resetIndex)];

    public override List<T> GetLevelsData<T>() => [.. _levelsData.OfType<T>()];

    /// <summary>Every level past the last is found by a modulo over the levels from the reset index on.</summary>
    void ILoadHook.OnLoaded()
    {
        if (_resetIndex < 0 || _resetIndex >= NbLevels)
            throw new FormatException($"the _resetIndex ({_resetIndex}) must name one of the {NbLevels} levels");
    }
}
