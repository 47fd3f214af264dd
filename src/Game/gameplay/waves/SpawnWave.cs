namespace Gameplay;

/// <summary>One wave: a timeline of spawn groups.</summary>
public sealed class SpawnWave : SettingsAsset, ILoadHook
{
    /// <summary>Announce the wave, and hold its timeline back for <see cref="NotificationAnticipationDelay"/> seconds.</summary>
    public bool SendNotification;

    [Seconds] public float NotificationAnticipationDelay = 5;

    /// <summary>The most enemies that one wave may send. The game's own send at most 16.</summary>
    public const int MostEnemies = (int)CountAttribute.Most;

    [Serialized] private SpawnGroupItem[] _groups = [];

    public IReadOnlyList<SpawnGroupItem> Groups => _groups;

    /// <summary>A summary for designers.</summary>
    public string WaveInfoText => $"wave duration {(int)GetWaveDuration()} \ntotal entity count {GetWaveCount()}";

    public float GetWaveDuration() => _groups.Select(item => item.InternalTime).DefaultIfEmpty().Max();

    public int GetWaveCount() => _groups.Sum(item => item.Group.Count);

    /// <summary>Only the death of one of its enemies ends a wave: one that sends none would hold the run for ever.</summary>
    void ILoadHook.OnLoaded()
    {
        if (_groups.Length == 0)
            throw new FormatException("no enemy comes in this wave, so it would never end: its _groups are empty");
        if (GetWaveCount() == 0)
            throw new FormatException("no enemy comes in this wave, so it would never end: every Count in its _groups is 0");

        // Each Count has its own bound, but groups and their items may repeat: the whole wave has one as well.
        var sent = _groups.Sum(item => item.Group.Items.Sum(spawn => (long)spawn.Count));
        if (sent > MostEnemies)
            throw new FormatException($"a wave may send at most {MostEnemies} enemies, but this sends {sent}");
    }
}
