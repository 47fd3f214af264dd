namespace Gameplay;

/// <summary>One wave: a timeline of spawn groups.</summary>
public sealed class SpawnWave : SettingsAsset, ILoadHook
{
    /// <summary>Announce the wave, and hold its timeline back for <see cref="NotificationAnticipationDelay"/> seconds.</summary>
    public bool SendNotification;

    [Seconds] public float NotificationAnticipationDelay = 5;

    /// <summary>The most enemies that one wave may send. The game's own send at most 16.</summary>
    public const int MostEnemies = (int)CountAttribute.Most;

    /// <summary>How long after its start a wave may still send an enemy, in seconds. The game's own send their last by 10 s.</summary>
    public const double MostSeconds = 600;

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

        // Each delay has its own bound too, but a sequence pauses after each of its batches.
        var last = _groups.Max(item => item.InternalTime + item.Group.Items.Select(LastSentAfter).DefaultIfEmpty().Max());
        if (last > MostSeconds)
        {
            throw new FormatException(
                $"a wave may send its last enemy at most {MostSeconds} s after its start, but this sends it after " +
                $"{last.ToString(System.Globalization.CultureInfo.InvariantCulture)} s");
        }
    }

    /// <summary>Seconds from the group's time to the item's last enemy.</summary>
    private static double LastSentAfter(SpawnItem item) => item.TimeMode switch
    {
        SpawnTimeMode.OverTime => item.OverTimeDuration,
        SpawnTimeMode.Sequential => Math.Max(0, Math.Ceiling(item.Count / (double)Math.Max(item.SequenceCount, 1)) - 1) * item.SequentialDelay,
        _ => 0,
    };
}
