namespace Gameplay.Combat;

/// <summary>A sphere that shows for a moment how far an area hit reached.</summary>
public sealed class RadiusSphereDisplay : Component
{
    public const string COLOR_PROPERTY_NAME = "_BaseColor";

    [Serialized, Seconds] private float _animDuration = 0.1f;
    [Serialized, AtLeast(0)] private float _radius = 5;
    [Serialized] private TweenEase _easing;
    [Serialized] private Renderer _renderer = null!;
    [Serialized, Seconds] private float _fadeDuration = 0.1f;

    private Tween? _tween;
    private Tween? _fadeTween;

    /// <summary>Appears at the full radius and shrinks back to its own size.</summary>
    public void PlayScale(Vector3 position, float radius = -1)
    {
        EndScale();
        Transform.Position = position;
        _tween = Transform.TweenScale(Transform.LocalScale, _animDuration)
            .From(new Vector3(radius > 0 ? 2 * radius : _radius))
            .WithEase(_easing);
    }

    public void FadeIn() => FadeTo(1, delay: 0);

    /// <summary>Is gone when the lifetime is over.</summary>
    public void FadeOut(float lifetime) => FadeTo(0, delay: lifetime - _fadeDuration);

    protected override void OnEnable()
    {
        EndScale();
        FadeIn();
    }

    // Completed, not just killed: a size caught halfway would be taken for its own ever after.
    private void EndScale() => _tween?.Kill(complete: true);

    private void FadeTo(float alpha, float delay)
    {
        _fadeTween?.Kill();
        _fadeTween = _renderer.Material.TweenAlpha(alpha, _fadeDuration).WithDelay(delay).WithTarget(this);
    }
}
