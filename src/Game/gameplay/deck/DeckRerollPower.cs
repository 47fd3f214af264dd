namespace Gameplay;

/// <summary>Discards the rest of the hand, so that the next refill deals a new one.</summary>
public sealed class DeckRerollPower : MetaDeckPower
{
    public override void Apply(PowerupCard card, Deck<PowerupCard> deck) =>
        GameLoop.Module<GameplayPowerupDeckModule>().DiscardAll(card);
}
