using DrumvaleTools.AudioManager;
using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Core.Helpers;
using DrumvaleTools.Core.Pooler;

namespace Gameplay.Combat;

/// <summary>The feedback of one moment of an attack. Every part is optional.</summary>
public class ViewEffect
{
    public FxDescription Fx;
    public TrailDescription Trail;
    public SoundDescription Sound;
    public CameraShakeDescription CamShake;
    public SlowMotionDescription SlowMotion;
    public CameraEffectDescription CameraEffect;
    public HapticDescription Haptic;

    public virtual void Play(ICombatAgent agent, IOrigin origin, ViewType context, AttackViewDescription description)
    {
        if (Fx.Use)
        {
            PlayFx(origin, description);
        }

        if (Trail.Use)
        {
            PlayTrail(origin, description);
        }

        if (Sound is { Use: true, Data: { } sound })
        {
            AudioManager.Play(sound);
        }

        if (CamShake.Use)
        {
            CamShake.Shake?.Play();
        }

        if (SlowMotion.Use)
        {
            TimeUtils.PlayTimeScaleTween(SlowMotion.Duration, 1, SlowMotion.Value);
        }

        if (CameraEffect.Use)
        {
            PlayCameraEffect();
        }

        if (Haptic.Use)
        {
            Haptics.PlayHaptic(Haptic.Type, false);
        }
    }

    private static bool TryAttach(Component instance, IOrigin origin)
    {
        if (origin is not TransformBasedOrigin followed)
        {
            return false;
        }

        instance.Transform.SetParent(followed.Transform, keepWorldPose: true);
        return true;
    }

    private void PlayFx(IOrigin origin, AttackViewDescription description)
    {
        var position = Fx.Position.Get(origin.GetPosition(), origin.GetDirection());
        var rotation = Fx.Orientation.Get(origin.GetDirection());
        var instance = Fx.Lifetime.Mode == LifetimeInfo.ReleaseMode.None
            ? ObjectPool.GetAtAndReleaseWhenStop(Fx.Template, position, rotation)
            : ObjectPool.GetAt(Fx.Template, position, rotation);
        if (instance is null)
        {
            return;
        }

        if (Fx.Position.Parent && !TryAttach(instance, origin))
        {
            EngineLog.Error("try to parent, but origin is not transform based");
        }

        Fx.Lifetime.Handle(instance.Owner, description);
    }

    private void PlayTrail(IOrigin origin, AttackViewDescription description)
    {
        var position = Trail.Position.Get(origin.GetPosition(), origin.GetDirection());
        if (ObjectPool.GetAt(Trail.Template, position, Trail.Orientation.Get(origin.GetDirection())) is not { } instance)
        {
            return;
        }

        if (Trail.Position.Parent)
        {
            TryAttach(instance, origin);
        }

        Trail.Lifetime.Handle(instance.Owner, description);
    }

    private void PlayCameraEffect()
    {
        if (GameLoop.Player?.CameraEffect is not { } overlay)
        {
            return;
        }

        overlay.Play(CameraEffect.Type);
        RoutineService.Delay(CameraEffect.EffectDuration, () =>
        {
            if (overlay.StillExists())
            {
                overlay.Stop(CameraEffect.Type);
            }
        });
    }
}
