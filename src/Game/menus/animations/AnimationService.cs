/*
 * Keeps a static registry with one running AnimationInstance per rectangle, and a lazily created
 * component that hosts the routines. Playing stops the rectangle's current instance, builds a new
 * one from the settings and registers it until it ends or is stopped. Lists go to
 * AnimationSequence, which comes back here for each step. Canvas group fades run apart from the
 * registry, in slots held by the host. Destroying the host clears the static state.
 */
using DrumvaleTools.Menus.Utils;

namespace DrumvaleTools.Menus.Animations;

/// <summary>
/// Plays UI animations, at most one on each rectangle. It also hosts the routines of effects that have to go on while their
/// own objects are inactive.
/// </summary>
public sealed class AnimationService : Component
{
    private const string INSTANCE_NAME = "[Animation Service]";
    private const string NoRectangle = "Trying to animate a null rectangle...";
    private const float VISIBLE = 1;
    private const float INVISIBLE = 0;

    private static AnimationService? _instance;
    private static OrderedDictionary<UiRect, AnimationInstance> _animationInstances = [];

    private readonly Dictionary<CanvasGroup, RoutineSlot> _playingCanvasGroups = [];

    /// <summary>
    /// Made on first use under the menu manager, if there is one, and made anew once the old host
    /// has been destroyed.
    /// </summary>
    public static AnimationService Instance => _instance.StillExists()
        ? _instance
        : _instance = new SceneObject(INSTANCE_NAME, MenuManager.Instance?.Transform).Add<AnimationService>();

    public static bool _exists => _instance.StillExists();

    public static AnimationInstance? Play(UiRect? rect, AnimationSettings? settings, Action? endCallBack = null) =>
        Play(rect, settings, 0, endCallBack);

    /// <summary>An animation already on the rectangle jumps to its last frame, and its callback never runs.</summary>
    public static AnimationInstance? Play(UiRect? rect, AnimationSettings? settings, float delay, Action? endCallBack = null)
    {
        if (!rect.StillExists() || settings is null)
        {
            Log.Warning(settings is null ? "Trying to play a null AnimationSetting..." : NoRectangle);
            return null;
        }

        // This must come before the new instance is created. It puts the rectangle at the old
        // animation's last frame, which the new instance then captures as its initial state, and
        // it raises Stopped, which takes the old entry out of the registry.
        Stop(rect);
        var instance = _animationInstances[rect] = settings.InstanceFromSettings(Instance, rect);
        Action unregister = () => Unregister(instance);
        instance.Stopped += unregister;
        // A play that ends by itself doesn't raise Stopped, so a play-once animation has to
        // unregister through its end callback. Unregistering goes first, so that an endCallBack
        // which plays on the same rectangle finds it free. A loop gets only endCallBack, because
        // its first iteration ends while it is still running and must stay registered.
        bool playsOnce = settings.PlayBackType == AnimationSettings.AnimationPlayBackType.PlayOnce;
        return instance.Play(delay, playsOnce ? unregister + endCallBack : endCallBack);
    }

    public static AnimationSequence? Play(UiRect? rect, AnimationSettings[]? settings) =>
        Play(rect, settings, endCallBacks: null);

    /// <summary>An empty list is over at once, and calls back then; nothing calls back when there is no rectangle.</summary>
    public static AnimationSequence? Play(UiRect? rect, AnimationSettings[]? settings, Action? endCallBack)
    {
        var endCallBacks = new Action?[settings?.Length ?? 0];
        if (endCallBacks.Length > 0)
        {
            // Only the last animation carries the callback: three settings give [null, null,
            // endCallBack].
            endCallBacks[^1] = endCallBack;
        }

        var sequence = Play(rect, settings, endCallBacks);
        // With no animations there is no last step to call back from, so it is done here. A null
        // sequence means the rectangle or the list was missing, and then nothing is called.
        if (sequence is not null && endCallBacks.Length == 0)
        {
            endCallBack?.Invoke();
        }

        return sequence;
    }

    public static AnimationSequence? Play(UiRect? rect, AnimationSettings[]? settings, Action?[]? endCallBacks)
    {
        if (!rect.StillExists() || settings is null)
        {
            Log.Warning(settings is null ? "Trying to play a null AnimationSetting sequence..." : NoRectangle);
            return null;
        }

        // The constructor starts the first animation, so the sequence is already under way when it
        // is returned. Callbacks are matched to animations by index, and a shorter array leaves
        // the later ones without.
        return new AnimationSequence(rect, settings, endCallBacks);
    }

    public static void Stop(UiRect? rect)
    {
        if (rect is not null && _animationInstances.TryGetValue(rect, out var instance))
        {
            // The entry is removed by the Stopped handler that Play attached, not here.
            instance.Stop();
        }
    }

    /// <summary>Stops whatever plays on the instance's rectangle, which may be its successor.</summary>
    public static void Stop(AnimationInstance? instance) => Stop(instance?.Rt);

    public static void StopAllAnimations()
    {
        // Iterates over a copy, since each Stop removes its instance from the dictionary through
        // Stopped.
        foreach (var instance in _animationInstances.Values.ToArray())
        {
            instance.Stop();
        }
    }

    public static bool IsAnimated(UiRect rect) => _animationInstances.ContainsKey(rect);

    public static AnimationInstance[] InstancesPlayingSetting(AnimationSettings settings) =>
        [.. _animationInstances.Values.Where(instance => instance.Settings == settings)];

    public static Routine Play(IEnumerator<Wait> routine) => Instance.StartRoutine(routine);

    public static void Stop(Routine? handle) => handle?.Stop();

    /// <summary>Runs the action after some seconds of game time.</summary>
    public static Routine ActionIn(Action? action, float delay) => Play(Delaying(action, delay));

    public void FadeIn(CanvasGroup canvasGroup, float duration, Action? onEnd = null) =>
        Fade(canvasGroup, INVISIBLE, VISIBLE, duration, onEnd);

    public void FadeOut(CanvasGroup canvasGroup, float duration, Action? onEnd = null) =>
        Fade(canvasGroup, VISIBLE, INVISIBLE, duration, onEnd);

    // The routines end with their host, so nothing is playing any more.
    protected override void OnDestroy()
    {
        // Only the current host may clear the registry; the end of an earlier one must not wipe
        // its successor's animations.
        if (_instance == this)
        {
            ResetStatic();
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => (_instance, _animationInstances) = (null, []);

    private static void Unregister(AnimationInstance instance)
    {
        // Someone may still hold a replaced instance and stop it later. Comparing instances keeps
        // that from removing the one now playing on the same rectangle.
        if (_animationInstances.GetValueOrDefault(instance.Rt) == instance)
        {
            _animationInstances.Remove(instance.Rt);
        }
    }

    private static IEnumerator<Wait> Delaying(Action? action, float delay)
    {
        // Without an action the routine ends at once, with no wait.
        if (action is not null)
        {
            yield return Wait.Seconds(delay);
            action();
        }
    }

    private void Fade(CanvasGroup group, float from, float to, float duration, Action? onEnd)
    {
        // Each group keeps one slot while it fades, so a second fade of the same group goes
        // through the slot of the first.
        _playingCanvasGroups.TryAdd(group, new RoutineSlot());
        _playingCanvasGroups[group].Start(this, Fading(group, from, to, duration, onEnd));
    }

    private IEnumerator<Wait> Fading(CanvasGroup group, float from, float to, float duration, Action? onEnd)
    {
        // A duration of 0 or less skips the loop and goes straight to the final alpha. Otherwise
        // alpha follows elapsed time: half a second into a two-second fade out, the share is 0.25
        // and alpha 0.75.
        for (var start = FrameTime.Now; FrameTime.Now < start + duration;)
        {
            group.Alpha = Maths.Lerp(from, to, (float)((FrameTime.Now - start) / duration));
            yield return Wait.Frame;
        }

        group.Alpha = to;
        // Removed before the callback, so that a new fade of this group started by onEnd keeps the
        // slot it adds.
        _playingCanvasGroups.Remove(group);
        onEnd?.Invoke();
    }
}
