namespace Gameplay.Combat;

/// <summary>An overlay on the hero's camera, shown for a while.</summary>
public struct CameraEffectDescription
{
    public bool Use;
    public CameraEffect.Type Type;
    [Seconds] public float EffectDuration;
}
