namespace Gameplay;

/// <summary>Where a card is in its round: pool, hand, played, discarded, and back to the pool.</summary>
public enum CardState
{
    InPool,
    InHand,
    Played,
    Discarded,
}
