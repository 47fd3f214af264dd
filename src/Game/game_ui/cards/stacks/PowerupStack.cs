/*
 * Holds the deck module and mana pool given to Setup, and passes the pool's current value to the
 * views on each refresh of the stack or call of RefreshAvailable.
 */
using Gameplay.Combat;

namespace Gameplay.UI;

/// <summary>What the hand and the draw pile share: their cards are available or not by the hero's mana.</summary>
public abstract class PowerupStack : DeckStack<PowerUpInteractiveCard, PowerupCard>
{
    private StatPoolValue? _mana;

    protected GameplayPowerupDeckModule DeckModule { get; private set; } = null!;

    /// <summary>
    /// Fractions are cut off: 2.9 mana counts as 2, and no pool as 0.
    /// </summary>
    protected int WholeMana => (int)(_mana?.Value ?? 0);

    public virtual void Setup(GameplayPowerupDeckModule deckModule, StatPoolValue mana)
    {
        // Both are stored before the base Setup, which ends in a refresh that reads the mana.
        DeckModule = deckModule;
        _mana = mana;
        Setup(deckModule.Deck);
    }

    public virtual void Dispose() => ClearStackItems();

    public override void InternalRefresh()
    {
        base.InternalRefresh();
        RefreshAvailable();
    }

    public void RefreshAvailable()
    {
        foreach (var view in Cards)
        {
            view.RefreshAvailable(WholeMana);
        }
    }

    public void OnPlayed(PowerUpInteractiveCard card) => Remove(card);
}
