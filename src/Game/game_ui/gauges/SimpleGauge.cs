/*
 * Supplies BaseGauge with its drawing: fills are read from and written to the images' fill
 * amounts, while values, tweens and events stay in the base.
 */
namespace UI.Gauges;

/// <summary>A gauge drawn by a filled image, which may double as its smooth bar.</summary>
public sealed class SimpleGauge : BaseGauge
{
    [Serialized] private Image _fillBar = null!;
    [Serialized] private bool _useAnotherFillBarForSmoothing;
    [Serialized] private Image? _smoothProgressionFillBar;

    /// <summary>
    /// Without the flag, both fills share one image, so the smooth fill reads back what FillGraphic
    /// last wrote. With it, the second image must be assigned.
    /// </summary>
    private Image SmoothBar => _useAnotherFillBarForSmoothing ? _smoothProgressionFillBar! : _fillBar;

    public override float GetCurrentFill() => _fillBar.FillAmount;

    public override float GetCurrentSmoothFill() => SmoothBar.FillAmount;

    public override UiRect GetFillerRect() => _fillBar.Rect;

    protected override void FillGraphic(float fill) => _fillBar.FillAmount = fill;

    protected override void FillSmoothGraphic(float fill) => SmoothBar.FillAmount = fill;
}
