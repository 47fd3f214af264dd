namespace DrumvaleTools.Menus.Animations;

/// <summary>One authored UI animation: its timing, and the modules that turn its eased ratio into a rectangle's look.</summary>
public sealed class AnimationSettings : SettingsAsset, ILoadHook
{
    private const float ShortestDuration = 0.001f;

    [Serialized, Seconds] private float _duration = 1;
    [Serialized, Seconds] private float _delay;
    [Serialized] private Curve _curve = Curve.EaseInOut;
    [Serialized] private AnimationPlayBackType _playBackType;

    /// <summary>Leaves the rectangle as it is during the delay, rather than holding the first frame.</summary>
    [Serialized] private bool _delayBeforeFirstIteration;

    [Serialized] private bool _unscaledDeltaTime = true;
    [Serialized] private List<AnimationModule?> _modules = [];

    /// <summary>Why it ends out of sight, blamed at its own line; null if it ends in sight.</summary>
    private Exception? _unseenAtEnd;

    public enum AnimationPlayBackType
    {
        PlayOnce,
        Loop,

        /// <summary>Back and forth, starting backwards.</summary>
        PingPong,
    }

    public enum AnimationDirection
    {
        In,
        Out,
    }

    public float Duration => MathF.Max(_duration, ShortestDuration);
    public float Delay => _delay;
    public AnimationPlayBackType PlayBackType => _playBackType;
    public bool DelayBeforeFirstIteration => _delayBeforeFirstIteration;

    public AnimationInstance? Play(UiRect? rect, Action? onEnd = null) => AnimationService.Play(rect, this, onEnd);

    public AnimationInstance? Play(UiRect? rect, float overrideDelay, Action? onEnd = null) =>
        AnimationService.Play(rect, this, overrideDelay, onEnd);

    public float ValueFromCurve(float ratio) => _curve.Evaluate(ratio);

    public void AddModule(AnimationModule module) => _modules.Add(module);

    public AnimationInstance InstanceFromSettings(Component host, UiRect rect)
    {
        var instance = new AnimationInstance(host, rect, this);
        foreach (var module in _modules)
        {
            module?.AddToInstance(instance);
        }

        return instance;
    }

    /// <summary>
    /// Why it leaves its rectangle out of sight where it ends, at the module that does, or null if it does not. Whether it
    /// plays once, loops or is stopped, it comes to rest at the end of its curve. Only what shows may not.
    /// </summary>
    public Exception? UnseenAtEnd => _unseenAtEnd;

    void ILoadHook.OnLoaded()
    {
        var end = ValueFromCurve(1);
        _unseenAtEnd = _modules.Select(module => module?.WhyUnseenAt(end) is { } why ? EndsInSight.Blame(module, null, this, why) : null)
            .FirstOrDefault(blame => blame != null);
    }

    public void UpdateCallback(AnimationInstance instance, float ratio)
    {
        foreach (var module in _modules)
        {
            module?.UpdateCallback(instance, ratio);
        }
    }

    public void RestoreToInitialState(AnimationInstance instance)
    {
        foreach (var module in _modules)
        {
            module?.RestoreToInitialState(instance);
        }
    }

    public IEnumerator<Wait> AnimationDefinition(
        Component host, UiRect rect, AnimationInstance instance, Action? endCallback, bool reversed) =>
        AnimationDefinition(host, rect, instance, _delay, endCallback, reversed);

    /// <summary>The routine of one iteration. If the rectangle is destroyed on the way, it ends without the callback.</summary>
    public IEnumerator<Wait> AnimationDefinition(
        Component host, UiRect rect, AnimationInstance instance, float delay, Action? endCallback, bool reversed) =>
        Iterations(host, rect, instance, delay, endCallback, reversed, repeats: false);

    /// <summary>
    /// The routine of a play. A repeating one asks its instance for the next iteration and plays it on, so that a loop
    /// costs no new routine; it waits the asset's delay again, and the callbacks of the iteration that ended run once the
    /// next one has shown its first frame.
    /// </summary>
    internal IEnumerator<Wait> Iterations(
        Component host, UiRect rect, AnimationInstance instance, float delay, Action? endCallback, bool reversed, bool repeats)
    {
        for (Action? ended = null; ; ended = instance.NextIteration(out reversed), delay = _delay)
        {
            if (delay > 0 && rect.StillExists())
            {
                if (!_delayBeforeFirstIteration)
                {
                    UpdateCallback(instance, ValueFromCurve(0));
                }

                CallBack(ref ended);
                yield return _unscaledDeltaTime ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
            }

            bool isOver = false;
            for (float timer = 0; !isOver && host.StillExists() && rect.StillExists();)
            {
                float share = MathF.Min(timer / Duration, 1);
                UpdateCallback(instance, ValueFromCurve(reversed ? 1 - share : share));
                isOver = timer >= Duration;
                if (!isOver)
                {
                    timer += _unscaledDeltaTime ? FrameTime.UnscaledDelta : FrameTime.Delta;
                    CallBack(ref ended);
                    yield return Wait.Frame;
                }
            }

            if (!isOver)
            {
                instance.Stop();
                CallBack(ref ended);
                yield break;
            }

            if (!repeats)
            {
                endCallback?.Invoke();
                yield break;
            }
        }
    }

    // A callback that throws must not end the loop that goes on after it.
    private static void CallBack(ref Action? callbacks)
    {
        try
        {
            callbacks?.Invoke();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }

        callbacks = null;
    }
}
