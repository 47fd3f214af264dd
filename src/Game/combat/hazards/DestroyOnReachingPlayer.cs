/*
 * Listens to a trigger for as long as the component exists and, once Enable is true, gives its
 * owner back to the object pool when a collider with a Player enters.
 */
using DrumvaleTools.Core.Pooler;

namespace Gameplay.Combat;

/// <summary>Once armed, removes a hazard or a returning projectile when it touches the hero.</summary>
public sealed class DestroyOnReachingPlayer : Component
{
    [Serialized] private bool _enableAtStart;
    [Serialized] private bool _useDelay;
    [Serialized, Seconds] private float _delayBeforeActivation = 2;
    [Serialized] private GenericTrigger _trigger = null!;

    private double _spawnTime;

    public bool Enable { get; set; }

    protected override void OnCreate() => _trigger.OnEnterTrigger += OnEnter;

    protected override void OnDestroy() => _trigger.OnEnterTrigger -= OnEnter;

    protected override void OnEnable()
    {
        Enable = _enableAtStart;
        _spawnTime = FrameTime.Now;
    }

    private void OnEnter(Collider other)
    {
        // The delay is checked only when something enters, and the result sticks: with 2 seconds,
        // an entry at 1.5 does not arm it, while one at 2 does.
        Enable |= _useDelay && FrameTime.Now - _spawnTime >= _delayBeforeActivation;
        if (Enable && other.Get<Player>() is not null)
        {
            ObjectPool.ReleaseOrDestroy(Owner);
        }
    }
}
