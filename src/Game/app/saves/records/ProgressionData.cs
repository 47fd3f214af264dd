/*
 * Keeps the level being played apart from the one to load. IncrementIndexToLoad or SetIndexToLoad
 * names the next level, and Current stays put until SyncCurrentAndLoaded adopts it.
 */
using Saves;

namespace Save;

/// <summary>Which level is being played, which loads next and the highest reached.</summary>
public sealed class ProgressionData
{
    [Serialized] private int _current;
    [Serialized] private int _maxReached;
    [Serialized] private int _toLoad;
    [Serialized] private int _attemptCount;
    [Serialized] private int _loopCount;

    public event Action<int>? CurrentChanged;

    public int Current => _current;

    public int ToLoad => _toLoad;

    public int AttemptCount => _attemptCount;

    internal bool IsPlayable =>
        _current is >= 0 and <= SaveLimits.MaxWorld &&
        _maxReached is >= 0 and <= SaveLimits.MaxWorld &&
        _toLoad is >= 0 and <= SaveLimits.MaxWorld &&
        _attemptCount is >= 0 and <= SaveLimits.MaxCounter &&
        _loopCount is >= 0 and <= SaveLimits.MaxCounter;

    public void IncrementIndexToLoad()
    {
        // Counts from the current level, so a repeated call before the sync still gives 5 from 4.
        _toLoad = _current + 1;
        _maxReached = Math.Max(_maxReached, _toLoad);
    }

    public void SetIndexToLoad(int value) => _toLoad = value;

    public void SyncCurrentAndLoaded()
    {
        _current = _toLoad;
        _maxReached = Math.Max(_maxReached, _toLoad);
        // Raised last, so that listeners read settled values, and raised even when the index is
        // unchanged.
        CurrentChanged?.Invoke(_current);
    }
}
