namespace UI.Gauges;

/// <summary>A gauge drawn by a sliced and filled image, with an optional second one as its smooth bar.</summary>
public sealed class SlicedGauge : BaseGauge
{
    [Serialized] private Image _fillBar = null!;
    [Serialized] private Image? _smoothProgressionFillBar;

    public override float GetCurrentFill() => _fillBar.FillAmount;

    public override float GetCurrentSmoothFill() => _smoothProgressionFillBar?.FillAmount ?? 0;

    public override UiRect GetFillerRect() => _fillBar.Rect;

    protected override void FillGraphic(float fill) => _fillBar.FillAmount = fill;

    protected override void FillSmoothGraphic(float fill) => _smoothProgressionFillBar?.FillAmount = fill;
}
