namespace DrumvaleTools.Menus.Animations;

/// <summary>Plays several animations on its own rectangle, one after the other.</summary>
public sealed class AnimationSequencePlayer : AnimationComponent
{
    public AnimationSettings[]? AnimationsToPlay;

    public event Action? OnEndCallBack;

    public override void Play() => AnimationService.Play(Rect, AnimationsToPlay, () => OnEndCallBack?.Invoke());

    public void Play(AnimationSettings[]? settings)
    {
        AnimationsToPlay = settings;
        Play();
    }
}
