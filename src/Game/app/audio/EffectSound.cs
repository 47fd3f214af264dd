namespace DrumvaleTools.AudioManager;

/// <summary>Gives the particle effect on its object a sound, which is heard out even when the effect is put away first.</summary>
public sealed class EffectSound : Component
{
    [Serialized] private AudioData _sound = null!;

    protected override void OnCreate() => Get<ParticleSystem>()!.Started += () => AudioManager.Play(_sound);
}
