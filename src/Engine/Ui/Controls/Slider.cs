namespace Newel.Engine;

/// <summary>A value from 0 to 1 that the player sets by dragging a handle from left to right.</summary>
public sealed class Slider : Control, IDragHandler
{
    [Serialized] private float _value;

    /// <summary>Anchored at the value's place across its parent, which is therefore the track.</summary>
    public UiRect Handle = null!;

    public Image? Fill;

    public event Action<float>? Changed;

    public float Value
    {
        get => _value;
        set
        {
            var old = _value;
            SetWithoutNotice(value);
            if (_value != old)
            {
                Changed?.Invoke(_value);
            }
        }
    }

    public void SetWithoutNotice(float value)
    {
        _value = Maths.Clamp01(value);
        Handle.AnchorMin = Handle.AnchorMin with { X = _value };
        Handle.AnchorMax = Handle.AnchorMax with { X = _value };
        Fill?.FillAmount = _value;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable && Handle.Parent is UiRect track && track.TryScreenToLocal(pointer.Position, out var local))
        {
            Value = Maths.InverseLerp(track.Area.Min.X, track.Area.Max.X, local.X);
        }
    }

    protected override void OnEnable() => SetWithoutNotice(_value);
}
