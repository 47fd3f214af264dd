namespace Gameplay;

/// <summary>
/// One list of cards, each knowing its own state and order. Every move is announced after it is made, so that a board can
/// animate it; an illegal move is logged and changes nothing.
/// </summary>
public class Deck<T> where T : ICard
{
    private readonly List<T> _all;

    public Deck(IEnumerable<T> all, DeckRules rules, CardState startState = CardState.InPool)
    {
        _all = [.. all];
        Rules = rules;
        Number(_all);
        foreach (var card in _all)
            card.SetState(startState);

        Drawn += History.AddToHand;
        Played += History.AddToPlayed;
        Discarded += History.AddToDiscard;
    }

    public event Action<T>? Drawn;

    public event Action<T>? Played;

    public event Action<T>? Discarded;

    public event Action<T>? NewlyAddedToPool;

    /// <summary>Comes with the seconds that a board should hold the card back, so that cards return one by one.</summary>
    public event Action<T, float>? ReturnedToPool;

    public event Action? PoolEmptied;

    public IReadOnlyList<T> All => _all;

    public DeckRules Rules { get; }

    public DeckHistory<T> History { get; } = new();

    public List<T> GetCardsByState(CardState state) => _all.FindAll(card => card.State == state);

    public int CountOf(CardState state)
    {
        var count = 0;
        foreach (var card in _all)
            count += card.State == state ? 1 : 0;

        return count;
    }

    public bool IsHandFull() => CountOf(CardState.InHand) >= Rules.MaxInHand;

    public bool Play(T card)
    {
        if (card.State != CardState.InHand)
            return Refuse("you cant play a card that is no in your hand");

        card.SetState(CardState.Played);
        if (Rules.AutoDiscardWhenPlay)
            Discard(card);
        if (Rules.Refill != DeckRules.RefillMode.Manual)
            DrawNext();

        Played?.Invoke(card);
        return true;
    }

    public void DrawNext() => DrawFromTop(Rules.Refill == DeckRules.RefillMode.AutoFullRefill ? Rules.MaxInHand : 1);

    public void FullRefill() => DrawFromTop(Rules.MaxInHand);

    public bool Draw(T card)
    {
        if (card.State != CardState.InPool)
            return Refuse("you cant draw a card that was not in your pick pile");

        PutOnTop(card, CardState.InHand);
        Number(Sorted(CardState.InHand));

        Drawn?.Invoke(card);
        if (CountOf(CardState.InPool) == 0)
            PoolEmptied?.Invoke();

        return true;
    }

    public bool Discard(T card)
    {
        if (card.State is not (CardState.InHand or CardState.Played))
            return Refuse("you cant discard a card that was no in hand or played");

        card.SetState(CardState.Discarded);
        Discarded?.Invoke(card);
        return true;
    }

    /// <summary>Adds a new card to the deck as the next one to be drawn.</summary>
    public void AddToPool(T card)
    {
        PutOnTop(card, CardState.InPool);
        _all.Add(card);
        NewlyAddedToPool?.Invoke(card);
    }

    /// <summary>Shuffles the discards onto the pool.</summary>
    /// <param name="delay">The seconds between two cards, for the board.</param>
    public void ReinjectDiscarded(float delay)
    {
        var top = HighestOrder(CardState.InPool);
        var cards = GetCardsByState(CardState.Discarded);
        Shuffle(cards);

        foreach (var (i, card) in cards.Index())
        {
            card.SetState(CardState.InPool);
            card.SetOrder(top + card.Order);
            ReturnedToPool?.Invoke(card, i * delay);
        }

        Number(Sorted(CardState.InPool));
    }

    public void Shuffle(List<T> list)
    {
        list.Shuffle();
        Number(list);
        ManipulatePoolStack(list);
    }

    /// <summary>A chance to change the orders of freshly shuffled cards before they enter the pool.</summary>
    protected virtual void ManipulatePoolStack(List<T> list)
    {
    }

    private static bool Refuse(string reason)
    {
        EngineLog.Error(reason);
        return false;
    }

    private static void Number(List<T> cards)
    {
        for (var i = 0; i < cards.Count; i++)
            cards[i].SetOrder(i);
    }

    private void DrawFromTop(int wanted)
    {
        var pool = Sorted(CardState.InPool);
        var count = Math.Min(wanted, Math.Min(pool.Count, Rules.MaxInHand - CountOf(CardState.InHand)));
        for (var i = 1; i <= count; i++)
            Draw(pool[^i]);
    }

    private void PutOnTop(T card, CardState state)
    {
        card.SetOrder(HighestOrder(state) + 1);
        card.SetState(state);
    }

    private List<T> Sorted(CardState state) => [.. GetCardsByState(state).OrderBy(card => card.Order)];

    private int HighestOrder(CardState state) => GetCardsByState(state).Select(card => card.Order).DefaultIfEmpty().Max();
}
