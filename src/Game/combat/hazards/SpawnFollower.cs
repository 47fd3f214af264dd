using DrumvaleTools.Core.Helpers;

namespace Gameplay.Combat;

/// <summary>Gives its object a companion that follows it without turning with it, for as long as it is enabled.</summary>
public sealed class SpawnFollower : Component
{
    [Serialized, Seconds] private float _delay;
    [Serialized] private FollowWithOffset _template = null!;

    private FollowWithOffset? _instance;
    private Routine? _pending;

    protected override void OnEnable() => _pending = this.Delay(_delay, () =>
    {
        _instance = _template.Clone();
        _instance.SetTarget(Transform);
    });

    protected override void OnDisable()
    {
        StopRoutine(_pending);
        if (_instance.StillExists())
        {
            _instance.Owner.Destroy();
        }
    }
}
