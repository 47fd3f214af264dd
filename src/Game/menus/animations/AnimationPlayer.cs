/*
 * Passes its animation to AnimationService with its own rectangle, so a new play replaces whatever
 * already runs there.
 */
namespace DrumvaleTools.Menus.Animations;

/// <summary>Plays one animation on its own rectangle.</summary>
public sealed class AnimationPlayer : AnimationComponent, ILoadHook
{
    public AnimationSettings? AnimationToPlay;
    public bool OverrideDelay;
    [Seconds] public float Delay;

    public event Action? OnEndCallBack;

    void ILoadHook.OnLoaded() => EndsInSight.Require(this, nameof(AnimationToPlay), AnimationToPlay);

    /// <summary>
    /// The event is read when the animation ends, so late subscribers are called too. A Delay of 0
    /// leaves the asset's own delay in force, even with OverrideDelay set.
    /// </summary>
    public override void Play() => AnimationToPlay?.Play(Rect, OverrideDelay ? Delay : 0, () => OnEndCallBack?.Invoke());

    public void Play(AnimationSettings? settings)
    {
        AnimationToPlay = settings;
        Play();
    }
}
