namespace Newel.Engine;

/// <summary>The transform of a UI object: a rectangle that hangs from anchors on its parent's, and follows them at once.</summary>
public sealed class UiRect : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);

    internal UiRect() => Refit();

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point, as a share of this rectangle, that is its position and that it turns and scales about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>How much larger this is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The real size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Area.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in its own space, with the pivot at the origin.</summary>
    public Area Area { get; private set; }

    private Area ParentArea => (Parent as UiRect)?.Area ?? default;

    private Vector2 AnchorSpan => ParentArea.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint => ParentArea.Min + ParentArea.Size * _anchorMin + AnchorSpan * _pivot;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        Refit();
    }

    /// <summary>Makes this cover its parent exactly.</summary>
    public void Stretch()
    {
        (_anchorMin, _anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (min, max) = (Area.Min, Area.Max);
        corners[0] = ToWorld(new Vector3(min, 0f));
        corners[1] = ToWorld(new Vector3(min.X, max.Y, 0f));
        corners[2] = ToWorld(new Vector3(max, 0f));
        corners[3] = ToWorld(new Vector3(max.X, min.Y, 0f));
    }

    internal override Transform CopyPose() => CopyPoseTo(new UiRect
    {
        AnchorMin = _anchorMin,
        AnchorMax = _anchorMax,
        Pivot = _pivot,
        AnchoredPosition = _anchoredPosition,
        SizeDelta = _sizeDelta,
    });

    private protected override void OnPositionSet() => _anchoredPosition = LocalPosition.XY() - AnchorPoint;

    private protected override void OnAttached() => Refit();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        setting = value;
        Refit();
    }

    private void Refit()
    {
        MoveLocally(new Vector3(AnchorPoint + _anchoredPosition, LocalPosition.Z));

        var size = AnchorSpan + _sizeDelta;
        var area = new Area(-size * _pivot, size);
        if (area == Area)
            return;

        Area = area;
        foreach (var child in ChildList)
            (child as UiRect)?.Refit();
    }
}
