namespace Gameplay;

/// <summary>What a deck does by itself.</summary>
/// <param name="AutoReinjectWhenPoolEmpty">Carried for the deck's owner, who decides when the discards return.</param>
public readonly record struct DeckRules(
    int MaxInHand, DeckRules.RefillMode Refill, bool AutoDiscardWhenPlay, bool AutoReinjectWhenPoolEmpty)
{
    /// <summary>What is drawn after a play.</summary>
    public enum RefillMode
    {
        Manual,
        AutoRefill,
        AutoFullRefill,
    }
}
