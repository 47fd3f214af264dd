using Gameplay.Combat;

namespace Gameplay.UI;

/// <summary>The hand.</summary>
public sealed class PowerupDeckBoard : PowerupStack
{
    public override void Setup(GameplayPowerupDeckModule deckModule, StatPoolValue mana)
    {
        deckModule.AllDiscarded += OnDiscardAll;
        base.Setup(deckModule, mana);
    }

    public override void Dispose()
    {
        base.Dispose();
        DeckModule?.AllDiscarded -= OnDiscardAll;
    }

    public override void CreateStackFromDeck()
    {
        ClearStackItems();
        foreach (var card in GetDefaultCardPool())
        {
            var view = TakeView();
            view.Setup(new PowerupInteractiveData(DeckModule.Deck, card) { EndPlayed = OnConsume });
            Add(view, update: false);
        }
    }

    public override void UpdateCardOnEnter(PowerUpInteractiveCard card)
    {
        card.Setup(new PowerupInteractiveData(card.Data.Deck, card.Data.Card) { StartPlayed = OnPlayed, EndPlayed = OnConsume });
        card.RefreshAvailable(WholeMana);

        // The hand was thrown away while this card was on its way to it.
        if (card.Data.Card.State != CardState.InHand)
        {
            Discard(card);
        }
    }

    public void OnDiscardAll(PowerupCard kept) => Cards.FindAll(view => view.Card != kept).ForEach(Discard);

    /// <summary>A played card has left the screen. The hand let go of it at the tap, so nothing is left to do.</summary>
    public void OnConsume(PowerUpInteractiveCard card)
    {
    }

    private void Discard(PowerUpInteractiveCard view) => view.ForceDiscard(() => Remove(view));
}
