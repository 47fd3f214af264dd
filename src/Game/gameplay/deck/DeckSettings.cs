namespace Gameplay;

/// <summary>The size of the hand and the pace of the deck. Delays are in seconds.</summary>
public sealed class DeckSettings : SettingsAsset
{
    public int StartSlot = 5;
    public float DrawDelayBetweenCard = 0.1f;
    public float RefillDelayAfterPlaying = 1;
    public float PoolRefillDelayAfterEmptied = 0.6f;
    public float PoolRefilleDelayBetweenCard = 0.1f;
}
