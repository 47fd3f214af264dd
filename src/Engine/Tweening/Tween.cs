namespace Newel.Engine;

/// <summary>
/// A change spread over time. It plays from the moment it is made, on scaled time unless told otherwise, until it completes,
/// is killed or loses its target. <see cref="TweenOptions"/> has the settings that chain onto it.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    private int _loop = -1;

    private protected Tween(float duration, TweenEase ease)
    {
        Duration = MathF.Max(duration, 0);
        Ease = ease;
        TweenRunner.Add(this);
    }

    /// <summary>False once completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The length of one loop, in seconds.</summary>
    public float Duration { get; private protected set; }

    internal object? Target { get; set; }

    internal TweenEase Ease { get; set; }

    internal Curve? EaseCurve { get; set; }

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopMode LoopMode { get; set; }

    internal Action? Completed { get; set; }

    internal float Elapsed { get; set; }

    internal bool HasBegun => _loop >= 0;

    /// <summary>From its creation to its end, with the delay and every loop.</summary>
    internal float Length => Loops == Forever ? float.PositiveInfinity : Delay + Duration * Loops;

    internal virtual bool HasLostTarget => Target switch
    {
        Component component => !component.StillExists(),
        SceneObject sceneObject => !sceneObject.StillExists(),
        _ => false,
    };

    public static ValueTween<float> Value(float from, float to, float seconds, Action<float> set) =>
        To(() => from, set, to, seconds);

    /// <summary>Starts from whatever <paramref name="get"/> gives when the delay is over.</summary>
    public static ValueTween<float> To(Func<float> get, Action<float> set, float to, float seconds) =>
        new(get, set, to, seconds, float.Lerp);

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new(get, set, to, seconds, Vector2.Lerp);

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new(get, set, to, seconds, Vector3.Lerp);

    public static ValueTween<Quaternion> To(Func<Quaternion> get, Action<Quaternion> set, Quaternion to, float seconds) =>
        new(get, set, to, seconds, Quaternion.Slerp);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new(get, set, to, seconds, Color.LerpUnclamped);

    /// <summary>Kills every tween of that target, and every sequence that holds one.</summary>
    public static void KillAll(object target, bool complete = false) => TweenRunner.KillAll(target, complete);

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();

        Retire();
    }

    /// <summary>Jumps to the end and calls back. A tween that loops forever has no end, and plays on.</summary>
    public void Complete()
    {
        if (Loops != Forever)
            Advance(float.PositiveInfinity);
    }

    /// <summary>Plays it again from its start, whether or not it has ended: what happens on every hit needs no new tween.</summary>
    public void Restart()
    {
        TweenRunner.Remove(this);
        TweenRunner.Add(this);
        Rewind();
    }

    internal virtual void Rewind() => (IsActive, Elapsed, _loop) = (true, 0, -1);

    internal virtual bool Drives(object target) => ReferenceEquals(Target, target);

    internal virtual void Retire() => IsActive = false;

    internal void Advance(float seconds)
    {
        if (HasLostTarget)
            Retire();

        // Asked again after the step, since a setter or an inner callback may have killed it.
        if (IsActive && Seek(Elapsed += seconds) && IsActive)
        {
            Retire();
            Completed?.Invoke();
        }
    }

    /// <summary>Shows the state that many seconds after creation, and says whether that is the end.</summary>
    internal bool Seek(float time)
    {
        if (time < Delay)
            return false;

        if (!HasBegun)
        {
            _loop = 0;
            Begin();
        }

        var isOver = Loops != Forever && time >= Length;
        var played = isOver || Duration == 0 ? Math.Max(Loops, 1) : (time - Delay) / Duration;
        var loop = isOver || Duration == 0 ? (int)played - 1 : (int)played;
        if (loop > _loop)
            EndLoop(IsBackwards(_loop));

        _loop = loop;
        var progress = IsBackwards(loop) ? 1 - (played - loop) : played - loop;
        Show(EaseCurve?.Evaluate(progress) ?? Ease.Evaluate(progress));
        return isOver;
    }

    private protected virtual void Begin()
    {
    }

    private protected virtual void EndLoop(bool wasBackwards)
    {
    }

    /// <summary>Progress is eased, and so may overshoot 0 and 1.</summary>
    private protected abstract void Show(float progress);

    private bool IsBackwards(int loop) => LoopMode == LoopMode.Yoyo && loop % 2 == 1;
}
