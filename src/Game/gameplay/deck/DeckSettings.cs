namespace Gameplay;

/// <summary>The size of the hand and the pace of the deck. Delays are in seconds.</summary>
public sealed class DeckSettings : SettingsAsset
{
    [AtLeast(0)] public int StartSlot = 5;
    [AtLeast(0)] public float DrawDelayBetweenCard = 0.1f;
    [AtLeast(0)] public float RefillDelayAfterPlaying = 1;
    [AtLeast(0)] public float PoolRefillDelayAfterEmptied = 0.6f;
    [AtLeast(0)] public float PoolRefilleDelayBetweenCard = 0.1f;
}
