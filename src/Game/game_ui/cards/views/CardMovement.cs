/*
 * Moves a view's rect by a routine while a tween sequence turns and resizes it. MoveTo claims a
 * slot in the target stack, takes the card out of the old one, and keeps a Journey until Arrive
 * adds the card to its new stack. RefitToSlot uses the same routine for short glides and gives way
 * to a journey. A journey ends through EndJourney, either on arrival or by Abandon when it is
 * interrupted or the view is disabled.
 */
using Quillon;

namespace Gameplay.UI;

/// <summary>Carries a card view from one stack to another, and glides it after its slot when the slot moves.</summary>
public sealed class CardMovement : Component
{
    [Serialized] private BaseCard _card = null!;
    [Serialized] private UiRect _transform = null!;
    [Serialized] private UiRect _subtransform = null!;
    [Serialized] private BaseAnimationData<Vector3> _moveData;
    [Serialized] private BaseAnimationData<Vector3> _moveEulerData;
    [Serialized] private bool _useScale;
    [Serialized] private BaseAnimationData<float> _moveScaleData;
    [Serialized, AtLeast(0)] private float _slightMoveSpeed = 20;
    [Serialized] private Curve? _slightMoveEasing;
    [Serialized, Seconds] private float _maxSlightMoveDuration = 0.35f;

    private TweenSequence? _tween;
    private Routine? _moveRoutine;
    private Journey? _journey;

    public bool IsMovingBetweenStacks => _journey is not null;

    public void MoveTo<TCardComponent, TCard>(
        DeckStack<TCardComponent, TCard> from, DeckStack<TCardComponent, TCard> to, Action? callback = null)
        where TCardComponent : BaseCard
        where TCard : ICard
    {
        var view = _card as TCardComponent;
        if (view is null)
        {
            EngineLog.Error("cast is wrong");
        }

        var slots = to.SlotOrganizer;
        // The slot is claimed before the card leaves its stack, so a full target leaves the card
        // where it was.
        if (!slots.TryGetSlotFromCard(_card, out var slot) && !slots.TryGetPositionAndFillIt(_card, out slot))
        {
            EngineLog.Error("cant find a free slot in deck");
            return;
        }

        if (_journey is { } interrupted)
        {
            // When the new move goes to the same stack, the slot found above is the one the old
            // journey claimed; freeing it would take it from under this move.
            Abandon(keepSlot: interrupted.Arriving == to.TransitioningToCards);
            EngineLog.Error("Warning, you have interrupted a card transition");
        }

        // A glide after a slot is no journey, so Abandon has not stopped it.
        StopRoutine(_moveRoutine);
        _journey = new Journey(from.TransitioningFromCards, to.TransitioningToCards, () => slots.EmptySlotFromCard(_card));
        if (view is not null)
        {
            from.Remove(view);
        }

        _journey.Leaving.Add(this);
        _journey.Arriving.Add(this);
        TurnAndResize(slots.CardRotation, slots.SlotSize);
        _moveRoutine = StartRoutine(PlayMoveTo(slot.Target, _moveData.Duration, _moveData.Easing.Curve, Arrive));

        void Arrive()
        {
            // The journey ends first, so the card no longer counts as moving when the callback
            // runs and the stack takes it in.
            EndJourney();
            callback?.Invoke();
            if (view is not null)
            {
                to.Add(view);
            }
        }
    }

    public void RefitToSlot(UiRect target)
    {
        // A flight reads its slot's position each frame and follows it without help.
        if (IsMovingBetweenStacks || !IsRunning)
        {
            return;
        }

        StopRoutine(_moveRoutine);
        var distance = Vector3.Distance(_transform.Position, target.Position);
        // At the default speed of 20, a shift of 4 units takes 0.2 seconds; from 7 units on, the
        // cap of 0.35 holds.
        var duration = MathF.Min(distance / _slightMoveSpeed, _maxSlightMoveDuration);
        _moveRoutine = StartRoutine(PlayMoveTo(target, duration, _slightMoveEasing, null));
    }

    public IEnumerator<Wait> PlayMoveTo(UiRect target, float duration, Curve? curve, Action? callback)
    {
        var start = _transform.Position;
        // A duration of zero skips the loop and its division, and the card lands at once.
        for (var time = 0f; time < duration; time += FrameTime.Delta)
        {
            var progress = curve?.Evaluate(time / duration) ?? time / duration;
            _transform.Position = Vector3.Lerp(start, target.Position, Maths.Clamp01(progress));
            yield return Wait.Frame;
        }

        _transform.Position = target.Position;
        callback?.Invoke();
    }

    public void ResetAnimation()
    {
        CardAnimation.ResetPose(_transform);
        CardAnimation.ResetPose(_subtransform);
    }

    protected override void OnDisable()
    {
        // A view switched off in flight never arrives, so the slot waiting for it is given back.
        Abandon(keepSlot: false);
        ResetAnimation();
    }

    private void TurnAndResize(Quaternion rotation, Vector2 size)
    {
        _tween?.Kill();
        _tween = new TweenSequence()
            .Join(_transform.TweenLocalRotation(rotation, _moveEulerData.Duration).Setup(_moveEulerData))
            .Join(_transform.TweenSize(size, _moveData.Duration));
        if (_useScale)
        {
            _tween.Join(_moveScaleData.ToUniformScale(_subtransform));
        }
    }

    private void Abandon(bool keepSlot)
    {
        StopRoutine(_moveRoutine);
        _tween?.Kill();
        if (EndJourney() is { } journey && !keepSlot)
        {
            journey.FreeSlot();
        }
    }

    private Journey? EndJourney()
    {
        var journey = _journey;
        _journey = null;
        journey?.Leaving.Remove(this);
        journey?.Arriving.Remove(this);
        return journey;
    }

    /// <summary>What a move between stacks has claimed, and must give back if it never arrives.</summary>
    private sealed record Journey(List<CardMovement> Leaving, List<CardMovement> Arriving, Action FreeSlot);
}
