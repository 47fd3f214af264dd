using DrumvaleTools.Menus.Animations;

namespace UI;

/// <summary>A part of a screen that comes and goes with a UI animation.</summary>
public abstract class AnimatedPanel : Component
{
    public abstract UiRect GetAnimatedTarget();

    public abstract SceneObject GetActiveTarget();

    public virtual void Enable(bool value) => GetActiveTarget().SetActive(value);

    public bool IsOpened() => GetActiveTarget().IsActiveSelf;

    /// <summary>If another animation takes the panel over, the task finishes and the callback never runs.</summary>
    public Task TransitionIn<T>(Action<T>? onEnd, AnimationSettings? anim = null) where T : AnimatedPanel
    {
        Enable(true);
        return Play(anim, () => onEnd?.Invoke((T)this));
    }

    /// <inheritdoc cref="TransitionIn"/>
    public Task TransitionOut<T>(Action<T>? onEnd, AnimationSettings? anim = null) where T : AnimatedPanel => Play(anim, () =>
    {
        Enable(false);
        onEnd?.Invoke((T)this);
    });

    private Task Play(AnimationSettings? anim, Action complete)
    {
        // Also when there is nothing to play: the end of a transition still running would undo this one.
        AnimationService.Stop(GetAnimatedTarget());
        if (anim is null)
        {
            complete();
            return Task.CompletedTask;
        }

        var finished = new TaskCompletionSource();
        Action finish = () => finished.TrySetResult();
        anim.Play(GetAnimatedTarget(), complete + finish)?.Stopped += finish;
        return finished.Task;
    }
}
