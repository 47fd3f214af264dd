using Gameplay.Combat;

namespace Gameplay.UI;

/// <summary>Mirrors on the board what happens in the deck: cards join the pile, and fly from it to the hand.</summary>
public sealed class CardBoardController : Component
{
    [Serialized] private PowerupDeckBoard _playboard = null!;
    [Serialized] private PowerupDeckStack _poolStack = null!;

    private PowerupDeck? _deck;

    public PowerupDeckBoard Playboard => _playboard;
    public PowerupDeckStack PoolStack => _poolStack;

    public void Setup(GameplayPowerupDeckModule deckModule, StatPoolValue mana)
    {
        // A hide that was cut short never got as far as clearing the last run's board.
        Dispose();
        _deck = deckModule.Deck;
        _playboard.Setup(deckModule, mana);
        _poolStack.Setup(deckModule, mana);
        OnManaChange((int)mana.Value);
        _deck.Drawn += OnDraw;
        _deck.NewlyAddedToPool += OnAddedToPool;
        _deck.ReturnedToPool += OnAddedToPool;
        _poolStack.CreateStackFromDeck();
    }

    public void Dispose()
    {
        if (_deck is null)
        {
            return;
        }

        _deck.Drawn -= OnDraw;
        _deck.NewlyAddedToPool -= OnAddedToPool;
        _deck.ReturnedToPool -= OnAddedToPool;
        _deck = null;
        _playboard.Dispose();
        _poolStack.Dispose();
    }

    /// <summary>The stacks read the pool itself, so the amount given only says that it has changed.</summary>
    public void OnManaChange(int mana)
    {
        _playboard.RefreshAvailable();
        _poolStack.RefreshAvailable();
    }

    public void OnAddedToPool(PowerupCard card) => _poolStack.AddCard(card);

    public void OnAddedToPool(PowerupCard card, float delay) => _poolStack.AddCard(card, delay);

    public void OnDraw(PowerupCard card)
    {
        if (_poolStack.Cards.Find(candidate => candidate.Card == card) is not { } view)
        {
            EngineLog.Error("you are trying to draw a card not physically present in pool stack");
        }
        else if (view.Get<CardMovement>() is not { } mover)
        {
            EngineLog.Error("You should add a CardMovement component to your card template");
        }
        else
        {
            mover.MoveTo(_poolStack, _playboard);
        }
    }
}
