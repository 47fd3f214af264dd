namespace DrumvaleTools.Menus.Animations;

/// <summary>Plays authored animations while it is enabled, or when asked.</summary>
public abstract class AnimationComponent : Component
{
    [Serialized] public bool PlayOnEnable { get; set; } = true;

    public abstract void Play();

    public virtual void Stop() => AnimationService.Stop(Rect);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}
