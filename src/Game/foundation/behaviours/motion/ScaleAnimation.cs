/// <summary>Tweens its object's scale, and remembers the authored scale to come back to.</summary>
public sealed class ScaleAnimation : Component
{
    /// <summary>Grows from nothing whenever it is enabled.</summary>
    [Serialized] private bool _playAtStart;
    [Serialized] private float _defaultDuration = 0.5f;

    private Vector3 _originalScale;
    private Tween? _scaleTween;

    /// <summary>A negative duration means the default, and a negative start the present scale.</summary>
    public void PlayScale(
        float scale, float duration = -1, TweenEase easing = TweenEase.Linear, float from = -1, Action? atEnd = null)
    {
        if (from >= 0)
            Transform.LocalScale = new Vector3(from);
        Play(new Vector3(scale), duration, easing, atEnd);
    }

    public void PlayResetScale(float duration = -1, TweenEase easing = TweenEase.Linear, Action? atEnd = null) =>
        Play(_originalScale, duration, easing, atEnd);

    public void ForceReset()
    {
        Stop();
        Transform.LocalScale = _originalScale;
    }

    public void Stop() => _scaleTween?.Kill();

    protected override void OnCreate() => _originalScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        if (_playAtStart)
            PlayScale(_originalScale.X, from: 0);
    }

    protected override void OnDisable() => ForceReset();

    private void Play(Vector3 scale, float duration, TweenEase easing, Action? atEnd)
    {
        Stop();
        _scaleTween = Transform.TweenScale(scale, duration < 0 ? _defaultDuration : duration).WithEase(easing).OnComplete(atEnd);
    }
}
