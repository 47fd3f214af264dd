using Gameplay.Combat;

namespace Gameplay;

/// <summary>Shrinks a fallen enemy away once it has tumbled, so that it neither hides the fight nor blinks out.</summary>
public sealed class CorpseShrink : Component
{
    // Not 0: the ragdoll still places its bones below this object.
    private const float LeastScale = 0.01f;

    [Serialized] private CombatAgent _agent = null!;
    [Serialized] private BlobShadow _shadow = null!;
    [Serialized, Seconds] private float _delay = 1.8f;
    [Serialized, Seconds] private float _duration = 0.35f;

    protected override void OnEnable()
    {
        _agent.Hp.MinReached += OnDeath;
        _shadow.Enabled = true;
    }

    protected override void OnDisable()
    {
        _agent.Hp.MinReached -= OnDeath;
        Tween.KillAll(Transform);
        Transform.LocalScale = Vector3.One;
    }

    private void OnDeath()
    {
        // The shadow would stay on the spot that the body is thrown from.
        _shadow.Enabled = false;
        Transform.TweenScale(LeastScale, _duration).WithEase(TweenEase.InBack).WithDelay(_delay);
    }
}
