using DrumvaleTools.Core.Helpers;
using DrumvaleTools.Core.Pooler;

namespace Gameplay.UI;

/// <summary>The views of one part of a deck, each in a slot. However many come and go, it refreshes once a frame.</summary>
public abstract class DeckStack<TCardComponent, TCard> : Component
    where TCardComponent : BaseCard
    where TCard : ICard
{
    [Serialized] private UiRect _container = null!;
    [Serialized] private TCardComponent _template = null!;
    [Serialized] private bool _showAllCard;
    [Serialized] private CardState _displayCardState;
    [Serialized] private Label? _cardCountDisplay;
    [Serialized] private DeckSlotOrganizer<TCardComponent> _slotOrganizer = new();

    private readonly List<Routine> _delayRefreshRoutines = [];
    private Deck<TCard>? _deck;
    private bool _triggerRefresh;

    public DeckSlotOrganizer<TCardComponent> SlotOrganizer => _slotOrganizer;

    /// <summary>The views in the stack, in the order they entered.</summary>
    public List<TCardComponent> Cards { get; } = [];

    public List<CardMovement> TransitioningToCards { get; } = [];
    public List<CardMovement> TransitioningFromCards { get; } = [];

    public virtual void Setup(Deck<TCard> deck)
    {
        _deck = deck;
        _slotOrganizer.Setup(_template.Rect);
        InternalRefresh();
    }

    public abstract void CreateStackFromDeck();

    public abstract void UpdateCardOnEnter(TCardComponent card);

    public virtual void InternalRefresh() => _cardCountDisplay?.Text = $"{Cards.Count}";

    public List<TCard> GetDefaultCardPool() =>
        _deck is null ? [] : _showAllCard ? [.. _deck.All] : _deck.GetCardsByState(_displayCardState);

    public void Add(TCardComponent card, bool update = true)
    {
        if (Cards.Contains(card))
        {
            return;
        }

        card.Transform.SetParent(_container, keepWorldPose: true);
        _slotOrganizer.LinkCard(card);
        Cards.Add(card);
        if (update)
        {
            UpdateCardOnEnter(card);
        }

        ScheduleRefresh();
    }

    public void Remove(TCardComponent card)
    {
        _slotOrganizer.EmptySlotFromCard(card);
        Cards.Remove(card);
        ScheduleRefresh();
    }

    public void ScheduleRefresh() => _triggerRefresh = true;

    public void ScheduleRefresh(float delay) => _delayRefreshRoutines.Add(this.Delay(delay, ScheduleRefresh));

    public void ClearStackItems()
    {
        // Views that are being played or are in flight have left the list, but still lie in the container.
        foreach (var view in _container.Children.Select(child => child.Get<TCardComponent>()).Union(Cards).ToArray())
        {
            if (view?.Get<PoolableObject>() is not null)
            {
                ObjectPool.Release(view.Owner);
            }
            else
            {
                view?.Owner.Destroy();
            }
        }

        Cards.Clear();
    }

    /// <summary>A view from the pool, on top of the others in the container but not yet in the stack.</summary>
    protected TCardComponent TakeView()
    {
        var view = ObjectPool.Get(_template)!;
        view.Transform.SetParent(_container, keepWorldPose: false);
        view.Transform.MakeLastSibling();
        return view;
    }

    protected override void OnFrame()
    {
        if (!_triggerRefresh)
        {
            return;
        }

        foreach (var routine in _delayRefreshRoutines)
        {
            StopRoutine(routine);
        }

        _delayRefreshRoutines.Clear();
        _triggerRefresh = false;
        InternalRefresh();
    }
}
