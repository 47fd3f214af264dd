using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Menus.Utils;
using static DrumvaleTools.Menus.Animations.AnimationSettings;

namespace DrumvaleTools.Menus.Animations;

/// <summary>One play of one animation on one rectangle.</summary>
public sealed class AnimationInstance
{
    private readonly Component _caster;
    private readonly RoutineSlot _player = new();
    private readonly Action _endIteration;
    private Action? _onEndBuffer;
    private bool _reversed;

    public AnimationInstance(Component caster, UiRect rt, AnimationSettings settings)
    {
        (_caster, Rt, Settings, InitialState) = (caster, rt, settings, new AnimationInitialState(rt));
        _endIteration = EndIteration;
    }

    public event Action? Stopped;

    public UiRect Rt { get; }
    public AnimationSettings Settings { get; }
    public AnimationInitialState InitialState { get; }
    public Routine? Routine => _player.Routine;
    public bool IsPlaying { get; private set; }

    public AnimationInstance Play(Action? endCallBack = null) => Play(0, endCallBack);

    /// <summary>A delay above 0 replaces the asset's. It and the callback belong to the first iteration only.</summary>
    public AnimationInstance Play(float delay, Action? endCallBack = null)
    {
        _onEndBuffer = endCallBack;
        IsPlaying = true;
        _reversed ^= Settings.PlayBackType == AnimationPlayBackType.PingPong;
        delay = delay > 0 ? delay : Settings.Delay;
        bool repeats = Settings.PlayBackType != AnimationPlayBackType.PlayOnce;
        _player.Start(_caster, Settings.Iterations(_caster, Rt, this, delay, _endIteration, _reversed, repeats));
        return this;
    }

    /// <summary>Adds a callback to the end of the iteration that is playing, if any.</summary>
    public AnimationInstance Append(Action? onEnd)
    {
        if (IsPlaying)
        {
            _onEndBuffer += onEnd;
        }

        return this;
    }

    /// <summary>Leaves the rectangle at the last frame, or as it was at first. No end callback runs.</summary>
    public AnimationInstance Stop(bool restoreInitialState = false)
    {
        IsPlaying = false;
        _player.Stop();
        if (Rt.StillExists() && restoreInitialState)
        {
            Settings.RestoreToInitialState(this);
        }
        else if (Rt.StillExists())
        {
            Settings.UpdateCallback(this, Settings.ValueFromCurve(1));
        }

        Stopped?.Invoke();
        return this;
    }

    // The end of a play that plays once.
    private void EndIteration()
    {
        var callbacks = _onEndBuffer;
        IsPlaying = false;
        _player.Stop();
        callbacks?.Invoke();
    }

    /// <summary>
    /// Begins the next iteration of a looping play within its routine: a new, empty buffer, and for a ping-pong the other
    /// direction. Gives the callbacks of the iteration that has ended.
    /// </summary>
    internal Action? NextIteration(out bool reversed)
    {
        var callbacks = _onEndBuffer;
        _onEndBuffer = null;
        _reversed ^= Settings.PlayBackType == AnimationPlayBackType.PingPong;
        reversed = _reversed;
        return callbacks;
    }

    /// <summary>The rectangle as it was when the instance was created, and whatever the modules noted then.</summary>
    public sealed class AnimationInitialState(UiRect rect)
    {
        private Dictionary<string, object>? _otherValues;

        public Vector2 AnchoredPosition { get; } = rect.AnchoredPosition;
        public Vector3 LocalPosition { get; } = rect.LocalPosition;
        public Vector3 LocalScale { get; } = rect.LocalScale;
        public Quaternion LocalRotation { get; } = rect.LocalRotation;

        /// <summary>The first value under a key wins.</summary>
        public bool TryAddValue(string key, object value) => (_otherValues ??= []).TryAdd(key, value);

        public bool TryGetValue<T>(string key, [MaybeNullWhen(false)] out T value)
        {
            object? stored = _otherValues?.GetValueOrDefault(key);
            value = stored is T match ? match : default;
            return stored is T;
        }
    }
}
