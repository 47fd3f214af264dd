namespace Gameplay;

/// <summary>A spawn group on a wave's timeline.</summary>
public sealed class SpawnGroupItem
{
    /// <summary>Seconds after the wave's start.</summary>
    [Within(0, SpawnWave.MostSeconds)] public float InternalTime;

    public SpawnGroup Group = null!;
}
