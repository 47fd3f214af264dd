namespace Gameplay.Combat;

/// <summary>Drops the time scale and lets it climb back.</summary>
public sealed class SlowMotionEventAction : AnyEventAction
{
    [Serialized, Above(0)] private float _scale = 0.5f;
    [Serialized, Seconds] private float _duration = 1;

    protected override void React(SceneObject? touched) => TimeUtils.PlayTimeScaleTween(_duration, to: 1, from: _scale);
}
