namespace Gameplay;

/// <summary>What a card does when it acts on the deck rather than on the fight.</summary>
public abstract class MetaDeckPower : SettingsAsset
{
    public abstract void Apply(PowerupCard card, Deck<PowerupCard> deck);
}
