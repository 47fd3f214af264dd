/*
 * Takes a card view from Setup to its return to the pool. Setup clears what a former use left
 * behind, then shows the card or starts its draw. OnClick plays the card in the deck, makes the
 * stack let go of it through StartPlayed, and starts the animation that ends in EndPlayed and the
 * release. The two leaving flags shut out taps and mana changes on the way out, until the next
 * Setup clears them.
 */
using DrumvaleTools.Core.Helpers;
using DrumvaleTools.Core.Pooler;
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Utils;
using UI;

namespace Gameplay.UI;

/// <summary>A card on the board. A tap plays it, when it lies in the hand and the player has its mana.</summary>
public class PowerUpInteractiveCard : BaseCard, IItemSetup<PowerupInteractiveData>
{
    [Serialized] private PowerupDisplay _display = new();
    [Serialized] private MenuButton _button = null!;
    [Serialized] private ButtonAvailability _availability = null!;

    private CardAnimation? _animation;
    private CardMovement? _mover;
    private CanvasGroup? _fadeGroup;
    private Routine? _pendingDraw;
    private bool _isBeingPlayed;
    private bool _isBeingDiscarded;
    private bool _isAffordable;

    public virtual PowerupInteractiveData Data { get; private set; }
    public ButtonAvailability Availability => _availability;
    public override ICard? Card => Data.Card;

    /// <summary>Whether a tap would play the card now.</summary>
    public bool IsPlayable =>
        Card is { State: CardState.InHand } && _isAffordable && !IsLeaving && _mover is not { IsMovingBetweenStacks: true };

    private bool IsLeaving => _isBeingPlayed || _isBeingDiscarded;

    public virtual void Setup(PowerupInteractiveData data)
    {
        // A card can reach the hand before its entrance to the pile was due.
        StopRoutine(_pendingDraw);
        Data = data;
        _display.Setup(data);
        _isBeingPlayed = _isBeingDiscarded = false;
        _button.IsInteractable = true;
        // Taken as affordable until the stack passes in the real mana through RefreshAvailable.
        SetAffordable(true);
        // Setup runs more than once on a view, so the handler is removed first; otherwise one tap
        // would call OnClick twice.
        _button.Clicked -= OnClick;
        _button.Clicked += OnClick;
        Refresh();
    }

    public void Refresh()
    {
        Show(!Data.PlayDrawn);
        if (Data.PlayDrawn)
        {
            Draw(Data.Delay);
        }
    }

    /// <summary>
    /// Hides by alpha and leaves the owner active, since disabling it would make the mover and the
    /// animation reset themselves.
    /// </summary>
    public virtual void Show(bool value) => (_fadeGroup ??= Get<CanvasGroup>())?.Alpha = value ? 1 : 0;

    public void RefreshAvailable(int mana)
    {
        if (!IsLeaving)
        {
            // At a cost of 3, 3 mana is enough and 2 is not; without a skill the comparison with
            // null is false and the card is unavailable.
            SetAffordable(mana >= Data.SkillSettings?.ManaCost);
        }
    }

    public void Draw(float delay)
    {
        if (_animation is null)
        {
            Show(true);
            return;
        }

        var wasInteractable = _button.IsInteractable;
        _button.IsInteractable = false;
        _pendingDraw = this.Delay(delay, () =>
        {
            Show(true);
            // Affordability is read when the animation ends, as mana may have changed since it
            // began.
            _animation.PlayDrawn(() => _button.IsInteractable = wasInteractable && _isAffordable);
        });
    }

    public void ForceDiscard(Action? callback) => Discard(0, callback);

    public void Discard(float delay, Action? callback)
    {
        _isBeingDiscarded = true;
        if (_animation is null)
        {
            Show(false);
            callback?.Invoke();
            return;
        }

        _button.IsInteractable = false;
        this.Delay(delay, () => _animation.PlayDiscard(() =>
        {
            Show(false);
            // The callback comes before the release, so that the stack lets go of the view before
            // the pool can hand it out again.
            callback?.Invoke();
            ReturnToPool();
        }));
    }

    public void OnClick()
    {
        if (!IsPlayable)
        {
            return;
        }

        // Set before the deck plays the card, so that a second tap or a mana refresh during the
        // call finds it leaving.
        _isBeingPlayed = true;
        _button.IsInteractable = false;
        Data.Deck.Play(Data.Card);
        Data.StartPlayed?.Invoke(this);
        Play();
    }

    public void Play()
    {
        if (_animation is null)
        {
            Data.EndPlayed?.Invoke(this);
            return;
        }

        Transform.MakeLastSibling();

        // The next card slides in underneath while this one is still leaving, and must take the taps.
        _fadeGroup?.BlocksPointer = false;
        _animation.PlayPlayed(() =>
        {
            Data.EndPlayed?.Invoke(this);
            ReturnToPool();
        });
    }

    /// <summary>Takes the view off the board; it lives on in its pool.</summary>
    public new void Destroy() => ReturnToPool();

    protected override void OnCreate()
    {
        _animation = Get<CardAnimation>();
        _mover = Get<CardMovement>();
    }

    /// <summary>
    /// Play stops the card from blocking the pointer; the next use of this pooled view needs that
    /// back.
    /// </summary>
    protected override void OnDisable() => _fadeGroup?.BlocksPointer = true;

    private void ReturnToPool() => ObjectPool.Release(Owner);

    private void SetAffordable(bool value)
    {
        _isAffordable = value;
        _availability.SetAvailable(value);
    }
}
