namespace Newel.Engine;

/// <summary>The <c>rect:</c> of an object in content. What it names is applied in the order of these fields.</summary>
internal sealed class RectPlacement : IContentValue<RectPlacement>
{
    /// <summary>Covers the parent, less these margins: left, bottom, right, top. <c>rect: stretch</c> has none.</summary>
    public Vector4? Margins;

    /// <summary>Both anchors at once.</summary>
    public Vector2? Anchor;

    public Vector2? AnchorMin;
    public Vector2? AnchorMax;
    public Vector2? Pivot;
    public Vector2? AnchoredPosition;
    public Vector2? SizeDelta;
    public Vector2? OffsetMin;
    public Vector2? OffsetMax;

    public static RectPlacement Read(ContentNode node) =>
        node.Text == "stretch" ? new RectPlacement { Margins = Vector4.Zero } : throw node.Error("expected a mapping or 'stretch'");

    /// <summary>The keys of a base that would otherwise undo one of the short forms in the file that extends it.</summary>
    public static string[] KeysReplacedBy(string key) => key switch
    {
        nameof(Anchor) => [nameof(AnchorMin), nameof(AnchorMax)],
        nameof(Margins) =>
        [
            nameof(Anchor), nameof(AnchorMin), nameof(AnchorMax), nameof(AnchoredPosition), nameof(SizeDelta), nameof(OffsetMin),
            nameof(OffsetMax),
        ],
        _ => [],
    };

    public void ApplyTo(UiRect rect)
    {
        rect.Pivot = Pivot ?? rect.Pivot;
        if (Margins is { } margins)
        {
            rect.Stretch();
            rect.SetOffsets(new Vector2(margins.X, margins.Y), new Vector2(-margins.Z, -margins.W));
        }

        rect.AnchorMin = AnchorMin ?? Anchor ?? rect.AnchorMin;
        rect.AnchorMax = AnchorMax ?? Anchor ?? rect.AnchorMax;
        rect.AnchoredPosition = AnchoredPosition ?? rect.AnchoredPosition;
        rect.SizeDelta = SizeDelta ?? rect.SizeDelta;
        if (OffsetMin != null || OffsetMax != null)
            rect.SetOffsets(OffsetMin ?? rect.OffsetMin, OffsetMax ?? rect.OffsetMax);
    }
}
