namespace UI.Gauges;

/// <summary>
/// Base of the UI bars: a fill curve, a second bar that catches up, and freezing. It is frozen until initialised.
/// </summary>
public abstract class BaseGauge : Component, IGauge
{
    [Serialized] protected bool _autoInit;
    [Serialized] protected bool _useSmoothProgression;
    [Serialized] protected GaugeDirection _direction;
    [Serialized, Seconds] protected float _smoothDuration = 0.5f;
    [Serialized] protected float _maxValue = 1;
    [Serialized] protected Curve _fillCurve = Curve.Linear;

    private Tween? _manualTween;
    private Tween? _smoothTween;
    private float _currentvalue;
    private float _theoricValue;
    private bool _updateBar;

    public virtual event Action? Updated;

    public virtual event Action? Completed;

    /// <summary>
    /// The way in which the bar makes progress. Only that way is smoothed, and it decides which end completes it.
    /// </summary>
    public enum GaugeDirection
    {
        Both,
        Increase,
        Decrease,
    }

    /// <summary>Told the normalised value, except by smoothed updates.</summary>
    public Action<float>? OnUpdateValue { get; set; }

    public virtual float CurrentValue => _currentvalue * _maxValue;

    public virtual float NormalizedValue => _currentvalue;

    public virtual float MaxValue => _maxValue;

    /// <summary>The normalised value last asked for, which a frozen bar does not show yet.</summary>
    public float TheoricValue => _theoricValue;

    private bool Decreases => _direction == GaugeDirection.Decrease;

    public virtual void Init(float value, float max)
    {
        _maxValue = max;
        _updateBar = true;
        UpdateDisplay(value);
    }

    public virtual void UpdateDisplay(float value, float delta = 0)
    {
        _theoricValue = Normalize(value);
        if (!_updateBar)
            return;

        Show(_theoricValue);
        if (!_useSmoothProgression)
            OnUpdateValue?.Invoke(_currentvalue);
        else if (IsUpdatingAccordingToDirection(GetCurrentSmoothFill(), _currentvalue))
            PlaySmooth();
        else
            SnapSmooth();
        Announce();
    }

    /// <summary>Shows the value at once, on both bars, even while frozen.</summary>
    public void SetValue(float value)
    {
        Show(Normalize(value));
        SnapSmooth();
        OnUpdateValue?.Invoke(_currentvalue);
        Announce();
    }

    public virtual void EnableUpdate(bool value)
    {
        _updateBar = value;
        if (!value || _currentvalue == _theoricValue)
            return;

        // A change against the bar's direction is a wrap, as after a level-up: it catches up from the start.
        if (_useSmoothProgression && !IsUpdatingAccordingToDirection(_currentvalue, _theoricValue))
            SetValue(GetMinValue());
        UpdateDisplay(_theoricValue * _maxValue);
    }

    /// <summary>Runs the value to <paramref name="to"/>; a start of 0 or less means from where it is.</summary>
    public Tween PlayProgress(float to, float duration, float from = -1)
    {
        _manualTween?.Kill();
        return _manualTween = Tween.Value(from > 0 ? from : CurrentValue, to, duration, value => UpdateDisplay(value))
            .WithTarget(this)
            .OnComplete(PlaySmooth);
    }

    /// <summary>Lets the smooth bar catch up with the main one.</summary>
    public void PlaySmooth()
    {
        _smoothTween?.Kill();
        _smoothTween = Tween.Value(GetCurrentSmoothFill(), GetCurrentFill(), _smoothDuration, FillSmoothGraphic).WithTarget(this);
    }

    /// <summary>The value at which the bar starts, which for a decreasing one is its maximum.</summary>
    public float GetMinValue() => Decreases ? _maxValue : 0;

    /// <summary>The value at which the bar ends.</summary>
    public float GetMaxValue() => Decreases ? 0 : _maxValue;

    public bool HasReachMax() => Decreases ? _currentvalue <= 0 : _currentvalue >= 1;

    public bool HasReachMin() => Decreases ? _currentvalue >= 1 : _currentvalue <= 0;

    public float GetImageFillAmount(float progress) => _fillCurve.Evaluate(progress);

    public bool IsUpdatingAccordingToDirection(float current, float next) => _direction switch
    {
        GaugeDirection.Decrease => next < current,
        GaugeDirection.Increase => next > current,
        _ => true,
    };

    public abstract float GetCurrentFill();

    public abstract float GetCurrentSmoothFill();

    public abstract UiRect GetFillerRect();

    protected abstract void FillGraphic(float fill);

    protected abstract void FillSmoothGraphic(float fill);

    protected override void OnCreate()
    {
        if (_autoInit)
            Init(0, _maxValue);
    }

    private float Normalize(float value) => _maxValue == 0 ? 0 : value / _maxValue;

    private void Show(float normalized)
    {
        _currentvalue = normalized;
        FillGraphic(GetImageFillAmount(normalized));
    }

    private void SnapSmooth()
    {
        _smoothTween?.Kill();
        if (_useSmoothProgression)
            FillSmoothGraphic(GetImageFillAmount(_currentvalue));
    }

    private void Announce()
    {
        Updated?.Invoke();
        if (!HasReachMax())
            return;
        Completed?.Invoke();

        // A listener may have frozen the bar to celebrate; the smooth bar still runs to the end.
        if (_useSmoothProgression && !_updateBar)
            PlaySmooth();
    }
}
