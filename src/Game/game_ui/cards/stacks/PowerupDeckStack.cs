/*
 * Fills the pile with one pooled view for each card of the default pool, added without
 * UpdateCardOnEnter because its data has just been set.
 */
namespace Gameplay.UI;

/// <summary>The draw pile.</summary>
public sealed class PowerupDeckStack : PowerupStack
{
    [Serialized] private bool _playDrawAnimation = true;

    public override void CreateStackFromDeck()
    {
        ClearStackItems();
        foreach (var card in GetDefaultCardPool())
        {
            AddCard(card);
        }
    }

    /// <summary>
    /// The view joins the stack at once; the delay only puts off its entrance animation.
    /// </summary>
    public void AddCard(PowerupCard card, float delay = 0)
    {
        var view = TakeView();
        view.Setup(new PowerupInteractiveData(DeckModule.Deck, card) { Delay = delay, PlayDrawn = _playDrawAnimation });
        Add(view, update: false);
    }

    public override void UpdateCardOnEnter(PowerUpInteractiveCard card) =>
        card.Setup(card.Data with { StartPlayed = OnPlayed, EndPlayed = null });
}
