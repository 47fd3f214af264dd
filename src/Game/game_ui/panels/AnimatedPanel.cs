using DrumvaleTools.Menus.Animations;

namespace UI;

/// <summary>A part of a screen that comes and goes with a UI animation.</summary>
public abstract class AnimatedPanel : Component
{
    private AnimationInstance? _leaving;

    public abstract UiRect GetAnimatedTarget();

    public abstract SceneObject GetActiveTarget();

    public virtual void Enable(bool value) => GetActiveTarget().SetActive(value);

    public bool IsOpened() => GetActiveTarget().IsActiveSelf;

    /// <summary>If another animation takes the panel over, the task finishes and the callback never runs.</summary>
    public Task TransitionIn<T>(Action<T>? onEnd, AnimationSettings? anim = null) where T : AnimatedPanel
    {
        Enable(true);
        return Play(anim, leaves: false, () => onEnd?.Invoke((T)this));
    }

    /// <inheritdoc cref="TransitionIn"/>
    public Task TransitionOut<T>(Action<T>? onEnd, AnimationSettings? anim = null) where T : AnimatedPanel =>
        Play(anim, leaves: true, () =>
        {
            Enable(false);
            onEnd?.Invoke((T)this);
        });

    private Task Play(AnimationSettings? anim, bool leaves, Action complete)
    {
        // Also when there is nothing to play: the end of a transition still running would undo this one.
        AnimationService.Stop(GetAnimatedTarget());

        // Left in the last frame of its way out, a panel would come back unseen, and still take the player's taps.
        _leaving?.Stop(restoreInitialState: true);
        _leaving = null;
        if (anim is null)
        {
            complete();
            return Task.CompletedTask;
        }

        var finished = new TaskCompletionSource();
        Action finish = () => finished.TrySetResult();
        var playing = anim.Play(GetAnimatedTarget(), complete + finish);
        playing?.Stopped += finish;
        _leaving = leaves ? playing : null;
        return finished.Task;
    }
}
