/*
 * Scales a transform up and back down when a wired event arrives; one tween is built at the first
 * event and replayed for later ones.
 */
namespace Gameplay.Combat;

/// <summary>Makes a transform swell for an instant.</summary>
public sealed class BumpEventAction : AnyEventAction
{
    [Serialized] private Transform _bumper = null!;
    [Serialized] private float _bumpFactor = 1.1f;
    [Serialized, Seconds] private float _bumpDuration = 0.1f;

    /// <summary>Whether an event during a bump starts it over.</summary>
    [Serialized] private bool _resetOnTakingDamage;

    private Vector3 _restScale;
    private Tween? _bump;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Kept from creation, so that a bump begun mid-swell still starts from the true rest size.
        _restScale = _bumper.LocalScale;
    }

    protected override void React(SceneObject? touched)
    {
        if (_bump is { IsActive: true } && !_resetOnTakingDamage)
            return;
        _bump?.Restart();
        _bump ??= _bumper.TweenScale(_restScale * _bumpFactor, _bumpDuration).From(_restScale).WithLoops(2, LoopMode.Yoyo);
    }
}
