namespace Gameplay;

/// <summary>The size of the hand and the pace of the deck. Delays are in seconds.</summary>
public sealed class DeckSettings : SettingsAsset
{
    [Count] public int StartSlot = 5;
    [Seconds] public float DrawDelayBetweenCard = 0.1f;
    [Seconds] public float RefillDelayAfterPlaying = 1;
    [Seconds] public float PoolRefillDelayAfterEmptied = 0.6f;
    [Seconds] public float PoolRefilleDelayBetweenCard = 0.1f;
}
