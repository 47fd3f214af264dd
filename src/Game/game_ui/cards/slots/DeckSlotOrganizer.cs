/*
 * Keeps a fixed array of MAX_SLOT slots and decides where each lies and which card holds it. Setup
 * takes the slots from the object pool and must run first, since the array is empty until then.
 * Claiming or emptying a slot changes SlotCount through SetSlotCount, which places the slots, or
 * waits a frame for the layout, and then sends the cards after those that moved. _cardToSlot leads
 * back from a card to its slot and must change together with the slots.
 */
using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Core.Extensions;
using DrumvaleTools.Core.Pooler;
using Quillon;

namespace Gameplay.UI;

/// <summary>The slots of a card stack: spread by a layout group, or piled up along an axis, closer as they multiply.</summary>
public sealed class DeckSlotOrganizer<TCardComponent> where TCardComponent : Component
{
    public const int MAX_SLOT = 20;

    [Serialized] private CardSlotLink _slotTemplate = null!;
    [Serialized, Count] private int _startSlotCount = 3;
    [Serialized] private bool _isCardReturned;
    [Serialized] private bool _useLayout;
    [Serialized] private LayoutGroup? _layout;
    [Serialized] private UiRect? _container;
    [Serialized] private Vector2 _axis = new(0, -1);
    [Serialized] private Area _countToOffsetRemapper = new(0, 10, 5, 2);

    private readonly Dictionary<Component, CardSlotLink> _cardToSlot = [];
    private CardSlotLink[] _slots = [];

    public Vector2 SlotSize { get; private set; }
    public int SlotCount { get; private set; }
    public bool IsCardReturned => _isCardReturned;

    /// <summary>The local rotation of a card at rest in this stack.</summary>
    public Quaternion CardRotation => _isCardReturned ? Rotations.Euler(0, 180, 0) : Quaternion.Identity;

    private UiRect Parent => (_useLayout ? _layout?.Rect : _container)
        ?? throw new InvalidOperationException("A slot organizer needs a layout or a container.");

    public void Setup(UiRect template)
    {
        // The old slots go back to the pool before the layout's children are destroyed; the other
        // way round, those still under it would be lost to the pool.
        ReleaseSlots();
        if (_useLayout)
        {
            Parent.SafeDestroyChildren();
        }

        var fitter = _useLayout ? template.Get<AspectFitter>() : null;
        _slots = new CardSlotLink[MAX_SLOT];
        for (var i = 0; i < MAX_SLOT; i++)
        {
            _slots[i] = CreateSlot(template, fitter);
        }

        var room = Parent.Size;
        // The parent gives the height and the template's aspect ratio the width: a height of 200
        // at a ratio of 0.7 gives 140 by 200. Without a fitter a slot is as large as the parent.
        SlotSize = fitter is null ? room : new Vector2(room.Y * fitter.Ratio, room.Y);
        SetSlotCount(_startSlotCount);
    }

    public void SetSlotCount(int count)
    {
        if (count > MAX_SLOT)
        {
            EngineLog.Error("FATAL, YOU ARE OVER MAX COUNT LIMIT");
        }

        // A count of 21 is logged and held at 20.
        SlotCount = Math.Min(count, MAX_SLOT);
        if (_useLayout)
        {
            // The layout has yet to place its changed children, so positions are read a frame
            // later, after a rebuild.
            RoutineService.DelayOneFrame(FollowLayout);
            return;
        }

        for (var i = 0; i < _slots.Length; i++)
        {
            _slots[i].Rect.AnchoredPosition = GetLocalPosition(i, SlotCount);
        }

        FollowSlots();
    }

    public void IncSlotCount() => SetSlotCount(SlotCount + 1);

    public void DecSlotCount() => SetSlotCount(SlotCount - 1);

    /// <summary>
    /// The count sets one step for the whole pile and the index multiplies it, so slot 0 stays at
    /// the origin while the rest can shift when the count changes.
    /// </summary>
    public Vector2 GetLocalPosition(int index, int count) => _axis * ((float)count).Remap(_countToOffsetRemapper) * index;

    public void CheckSlotChangePosition()
    {
        foreach (var slot in _slots)
        {
            if (slot.HasChangedPosition())
            {
                slot.CardMover?.RefitToSlot(slot.Target);
            }
        }
    }

    public void FillSlot(Component card, CardSlotLink slot)
    {
        // Under a layout, becoming the last sibling puts a reused slot at the end of the row
        // rather than in its old place.
        slot.Target.MakeLastSibling();
        slot.Set(card);
        card.Rect.AnchorMin = card.Rect.AnchorMax = new Vector2(0.5f);
        _cardToSlot[card] = slot;
    }

    public void EmptySlot(CardSlotLink slot)
    {
        // The card is read before Empty, which forgets it and would leave a stale entry in the
        // map.
        if (slot.Card is { } card)
        {
            _cardToSlot.Remove(card);
        }

        slot.Empty();
        DecSlotCount();
    }

    public void EmptySlotFromCard(Component card)
    {
        if (TryGetSlotFromCard(card, out var slot))
        {
            EmptySlot(slot);
        }
    }

    public bool TryGetPositionAndFillIt(Component card, [NotNullWhen(true)] out CardSlotLink? slot)
    {
        IncSlotCount();
        if (!TryGetFirstFreeSlot(out slot))
        {
            EngineLog.Error("no free slot");
            return false;
        }

        FillSlot(card, slot);
        return true;
    }

    /// <summary>
    /// Goes by array order, so in a pile without a layout the next card takes the gap left by one
    /// removed from the middle.
    /// </summary>
    public bool TryGetFirstFreeSlot([NotNullWhen(true)] out CardSlotLink? slot) =>
        (slot = Array.Find(_slots, static candidate => candidate.IsFree)) is not null;

    public bool TryGetSlotFromCard(Component card, [NotNullWhen(true)] out CardSlotLink? slot) =>
        _cardToSlot.TryGetValue(card, out slot);

    /// <summary>Gives a card that has no slot the first free one, and puts it there at once.</summary>
    public void LinkCard(TCardComponent card)
    {
        // A card that flew in claimed its slot at take-off, so it is skipped here and stays where
        // it landed.
        if (!_cardToSlot.ContainsKey(card) && TryGetPositionAndFillIt(card, out var slot))
        {
            card.Rect.SizeDelta = SlotSize;
            card.Rect.LocalRotation = CardRotation;
            card.Rect.Position = slot.Target.Position;
        }
    }

    private CardSlotLink CreateSlot(UiRect template, AspectFitter? fitter)
    {
        var slot = ObjectPool.Get(_slotTemplate)!;
        slot.Target.CopyFieldsOf(template);
        if (fitter is not null)
        {
            (slot.Get<AspectFitter>() ?? slot.Owner.Add<AspectFitter>()).CopyFieldsOf(fitter);
        }

        slot.Transform.SetParent(Parent, keepWorldPose: false);
        slot.SetActive(false);
        if (!_useLayout)
        {
            slot.Rect.AnchorMin = slot.Rect.AnchorMax = slot.Rect.Pivot = new Vector2(0.5f);
        }

        return slot;
    }

    private void ReleaseSlots()
    {
        _cardToSlot.Clear();
        foreach (var slot in _slots.Where(slot => slot.StillExists()))
        {
            slot.Empty();

            // A pool takes back only what is active.
            slot.SetActive(true);
            ObjectPool.Release(slot.Owner);
        }
    }

    private void FollowLayout()
    {
        if (_layout.StillExists())
        {
            UiLayout.Rebuild(_layout.Rect);
            FollowSlots();
        }
    }

    private void FollowSlots()
    {
        // Compare first, then record: recording first would make each distance zero, and no card
        // would follow its slot.
        CheckSlotChangePosition();
        foreach (var slot in _slots)
        {
            slot.ApplyPosition();
        }
    }
}
