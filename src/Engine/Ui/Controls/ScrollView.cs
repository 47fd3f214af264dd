/*
 * Moves the content by way of Offset, the distance from its bottom left corner to the viewport's,
 * which is worked out afresh from the rectangles on each read. Drags, the wheel and
 * NormalizedPosition write it directly, and while nothing is dragged OnAfterFrame lets it coast
 * and spring back into range. The same method measures the speed of a drag, which becomes the
 * flick once the drag ends.
 */
namespace Newel.Engine;

/// <summary>Slides a large content rectangle inside its parent, the viewport, by dragging, flicking or the wheel.</summary>
public sealed class ScrollView : Component, IDragHandler, IPointerDownHandler
{
    private const float WheelStep = 140;
    private const float SpeedKeptPerSecond = 0.05f;
    private const float SpringRate = 14;
    /// <summary>
    /// The share of a drag past the limit that still shows: with a limit of 500, a wanted offset of
    /// 600 gives 535.
    /// </summary>
    private const float OverdragGive = 0.35f;
    private const float RestSpeed = 5;

    private Vector2 _velocity;
    private Vector2 _grab;
    private Vector2 _lastOffset;
    private bool _isDragging;

    public UiRect Content = null!;
    public bool Horizontal;
    public bool Vertical = true;

    /// <summary>Raised with the normalized position, at most once a frame, when the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    public UiRect Viewport => (UiRect)Content.Parent!;

    /// <summary>Which part is in view: (0, 0) is the content's bottom left, (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var hidden = Hidden;
            // Content that fits reads as left and top, which also avoids dividing by zero.
            return new Vector2(hidden.X > 0 ? Offset.X / hidden.X : 0, hidden.Y > 0 ? Offset.Y / hidden.Y : 1);
        }
        set
        {
            _velocity = Vector2.Zero;
            Offset = Clamp(value * Hidden);
        }
    }

    private Vector2 ContentScale => Content.LocalScale.XY();

    /// <summary>By how much the content is larger than the viewport.</summary>
    private Vector2 Hidden => Content.Size * ContentScale - Viewport.Size;

    /// <summary>From the content's bottom left corner to the viewport's.</summary>
    private Vector2 Offset
    {
        get => Viewport.Area.Min - (Content.LocalPosition.XY() + Content.Area.Min * ContentScale);
        set
        {
            // A larger offset means content further down and left, hence the reversed difference.
            // An axis that is switched off gets no movement.
            var move = (Offset - value) * new Vector2(Horizontal ? 1 : 0, Vertical ? 1 : 0);
            if (move.LengthSquared() > 1e-6f)
            {
                Content.AnchoredPosition += move;
            }
        }
    }

    public void OnPointerDown(PointerEvent pointer) => _velocity = Vector2.Zero;

    public void OnDragStart(PointerEvent pointer)
    {
        // Measured from the press, so that the distance covered before the drag began counts too.
        _isDragging = Viewport.TryScreenToLocal(pointer.PressPosition, out var local);
        // Keeps the grabbed point under the pointer: offset 300 pressed at 50 gives 350, so a
        // pointer at 80 wants offset 270.
        _grab = Offset + local;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_isDragging && Viewport.TryScreenToLocal(pointer.Position, out var local))
        {
            var wanted = _grab - local;
            Offset = Vector2.Lerp(Clamp(wanted), wanted, OverdragGive);
        }
    }

    public void OnDragEnd(PointerEvent pointer) => _isDragging = false;

    internal void ScrollByWheel(float notches)
    {
        _velocity = Vector2.Zero;
        Offset = Clamp(Offset + (Vertical ? Vector2.UnitY : -Vector2.UnitX) * notches * WheelStep);
    }

    protected override void OnEnable() => _lastOffset = Offset;

    protected override void OnDisable()
    {
        _isDragging = false;
        _velocity = Vector2.Zero;
    }

    protected override void OnAfterFrame()
    {
        var delta = FrameTime.UnscaledDelta;
        if (!_isDragging)
        {
            Coast(delta);
        }
        else if (delta > 0)
        {
            // Eases towards the speed of this frame, by a third at 60 frames a second, so that one
            // uneven frame does not decide the flick. It needs the old _lastOffset, which is
            // replaced only below.
            _velocity = Vector2.Lerp(_velocity, (Offset - _lastOffset) / delta, Maths.Clamp01(delta * 20));
        }

        if (Offset != _lastOffset)
        {
            _lastOffset = Offset;
            Scrolled?.Invoke(NormalizedPosition);
        }
    }

    private void Coast(float delta)
    {
        var next = Offset + _velocity * delta;
        var inside = Clamp(next);
        // Both factors are powers of the elapsed time, so the motion hardly depends on the frame
        // rate.
        var spring = MathF.Exp(-SpringRate * delta);
        var kept = MathF.Pow(SpeedKeptPerSecond, delta);
        _velocity *= new Vector2(next.X == inside.X ? kept : spring * spring, next.Y == inside.Y ? kept : spring * spring);
        if (_velocity.Length() < RestSpeed)
        {
            _velocity = Vector2.Zero;
        }

        // Shrinks only the part beyond the limit: at 60 frames a second, 40 units over become
        // about 32. Under half a unit it snaps, so the spring comes to an end.
        Offset = Vector2.Distance(next, inside) < 0.5f ? inside : Vector2.Lerp(inside, next, spring);
    }

    // Content smaller than the viewport rests against its top left.
    private Vector2 Clamp(Vector2 offset)
    {
        var hidden = Hidden;
        // A content 200 shorter than the viewport has hidden.Y of -200, and both limits become
        // -200, which lines up the tops.
        return new Vector2(
            Math.Clamp(offset.X, 0, MathF.Max(0, hidden.X)), Math.Clamp(offset.Y, MathF.Min(0, hidden.Y), hidden.Y));
    }
}
