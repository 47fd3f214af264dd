using DrumvaleTools.Core.Pooler;

namespace Gameplay.Combat;

/// <summary>When an effect goes back to its pool.</summary>
public struct LifetimeInfo
{
    public ReleaseMode Mode;
    [Seconds] public float LifeTime;

    /// <summary>Stops emitting first, and leaves what is in the air <see cref="DelayAfterStop"/> seconds to fade.</summary>
    public bool StopEffectBeforeRelease;
    [Seconds] public float DelayAfterStop;

    private SceneObject? _instance;
    private int? _useId;
    private Scene? _level;

    public enum ReleaseMode
    {
        /// <summary>A particle effect returns by itself when it is over.</summary>
        None,
        Delay,
        HitEvent,
        EndEvent,
    }

    public void Handle(SceneObject instance, AttackViewDescription description)
    {
        _instance = instance;
        _useId = instance.Get<PoolableObject>()?.UseId;
        _level = Stage.ActiveScene;

        // Subscribing boxes a copy of these settings, so every listener keeps its own instance.
        switch (Mode)
        {
            case ReleaseMode.Delay:
                if (LifeTime <= 0)
                {
                    EngineLog.Error("your trail lifetime is 0");
                }

                ObjectPool.ReleaseWithDelay(instance, LifeTime);
                break;
            case ReleaseMode.HitEvent:
                description.InternalHit += Release;
                break;
            case ReleaseMode.EndEvent:
                description.InternalEnded += Release;
                break;
        }
    }

    public readonly void Release()
    {
        // An attack's listeners outlive a level; an effect that went with its level is nothing to report.
        if (!_instance.StillExists() && _level != Stage.ActiveScene)
        {
            return;
        }

        if (!_instance.StillExists())
        {
            EngineLog.Error("instance is null");
            return;
        }

        if (_instance.Get<PoolableObject>()?.UseId != _useId)
        {
            return;
        }

        if (!StopEffectBeforeRelease)
        {
            ObjectPool.Release(_instance);
            return;
        }

        if (_instance.Get<ParticleSystem>() is { } particles)
        {
            particles.Stop();
        }
        else
        {
            _instance.Get<TrailRenderer>()?.Emitting = false;
        }

        ObjectPool.ReleaseWithDelay(_instance, DelayAfterStop);
    }
}
