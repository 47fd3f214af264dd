namespace DrumvaleTools.Menus.Animations;

/// <summary>Plays animations one after the other on a rectangle. Stopping the rectangle's animation ends it for good.</summary>
public sealed class AnimationSequence
{
    private readonly UiRect _rt;
    private readonly AnimationSettings[] _animationsToPlay;
    private readonly Action?[]? _endCallBacks;
    private int _currentIndex;

    public AnimationSequence(UiRect rt, AnimationSettings[] animationsToPlay, Action?[]? endCallBacks)
    {
        (_rt, _animationsToPlay, _endCallBacks) = (rt, animationsToPlay, endCallBacks);
        PlayNext();
    }

    private void PlayNext()
    {
        if (_currentIndex < _animationsToPlay.Length)
        {
            int step = _currentIndex++;
            AnimationService.Play(_rt, _animationsToPlay[step], _endCallBacks?.ElementAtOrDefault(step) + PlayNext);
        }
    }
}
