/*
 * Listens to the gauge on its object and swaps the target image's picture only when the normalised
 * value crosses the threshold, remembering the current side in a flag.
 */
namespace UI.Gauges;

/// <summary>Gives a bar another picture while the gauge on its object is low.</summary>
public sealed class GaugeSpriteSwitcher : Component
{
    [Serialized] private Picture _baseSprite = null!;
    [Serialized] private Picture _lowSprite = null!;
    [Serialized] private Image _targetImage = null!;
    [Serialized] private float _threshold;

    private IGauge _gauge = null!;
    /// <summary>
    /// Starts on the upper side, so the image keeps its authored picture until the first low
    /// update.
    /// </summary>
    private bool _isAboveThreshold = true;

    public void OnGaugeUpdated()
    {
        // The threshold is a fraction of the maximum, and reaching it exactly is not low: at 0.25,
        // a value of 0.25 keeps the base picture.
        var isLow = _gauge.NormalizedValue < _threshold;
        if (_isAboveThreshold && isLow)
        {
            SetLowSprite();
        }
        else if (!_isAboveThreshold && !isLow)
        {
            SetBaseSprite();
        }
    }

    public void SetLowSprite() => (_isAboveThreshold, _targetImage.Picture) = (false, _lowSprite);

    public void SetBaseSprite() => (_isAboveThreshold, _targetImage.Picture) = (true, _baseSprite);

    protected override void OnCreate()
    {
        _gauge = Get<IGauge>()!;
        _gauge.Updated += OnGaugeUpdated;
    }
}
