namespace Gameplay;

/// <summary>One place in a world's list of waves.</summary>
public sealed class WaveItem
{
    public SpawnWave Wave = null!;
}
