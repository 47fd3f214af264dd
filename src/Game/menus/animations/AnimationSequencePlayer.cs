/*
 * Hands its list to AnimationService, which starts each animation from the end callback of the one
 * before.
 */
namespace DrumvaleTools.Menus.Animations;

/// <summary>Plays several animations on its own rectangle, one after the other.</summary>
public sealed class AnimationSequencePlayer : AnimationComponent, ILoadHook
{
    public AnimationSettings[]? AnimationsToPlay;

    public event Action? OnEndCallBack;

    void ILoadHook.OnLoaded() => EndsInSight.Require(this, nameof(AnimationsToPlay), AnimationsToPlay);

    /// <summary>
    /// An empty list raises the event at once; a null list only logs a warning and raises nothing.
    /// </summary>
    public override void Play() => AnimationService.Play(Rect, AnimationsToPlay, () => OnEndCallBack?.Invoke());

    public void Play(AnimationSettings[]? settings)
    {
        AnimationsToPlay = settings;
        Play();
    }
}
