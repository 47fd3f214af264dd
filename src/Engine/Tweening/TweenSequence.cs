/*
 * Plays a set of tweens by seeking each one to its place on a shared timeline. Insert takes a
 * tween out of TweenRunner and notes its start and end. Show turns progress into a time and walks
 * the entries forwards or backwards from the time shown last. That last time decides which entries
 * a step touches, so Rewind and a restarting loop put it back before the start.
 */
namespace Newel.Engine;

/// <summary>Tweens and callbacks laid out on one timeline. A tween is given its delay and loops before it is added.</summary>
public sealed class TweenSequence() : Tween(0, TweenEase.Linear)
{
    private const float BeforeStart = -1;

    private readonly List<Entry> _entries = [];
    /// <summary>
    /// Where Join places its tween: append 2 seconds, join 3, and both start at 0 while the next
    /// append starts at 3.
    /// </summary>
    private float _lastAppend;
    /// <summary>
    /// Below 0 until the first step, so that an entry that both starts and ends at 0 still passes
    /// the end &gt; from test, once.
    /// </summary>
    private float _position = BeforeStart;

    internal override bool HasLostTarget
    {
        get
        {
            foreach (var entry in _entries)
            {
                if (entry.Tween.HasLostTarget)
                    return true;
            }

            return base.HasLostTarget;
        }
    }

    /// <summary>Plays the tween after everything added so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(_lastAppend = Duration, tween);

    /// <summary>Plays the tween alongside the last one appended.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastAppend, tween);

    public TweenSequence Insert(float time, Tween tween)
    {
        if (tween.Loops == Forever)
            throw new ArgumentException("A sequence cannot hold an endless tween: loop the sequence instead.", nameof(tween));

        TweenRunner.Remove(tween);
        _entries.Add(new Entry(tween, time, time + tween.Length));
        Duration = MathF.Max(Duration, time + tween.Length);
        return this;
    }

    internal override bool Drives(object target)
    {
        foreach (var entry in _entries)
        {
            if (entry.Tween.Drives(target))
                return true;
        }

        return base.Drives(target);
    }

    internal override void Rewind()
    {
        base.Rewind();
        _position = BeforeStart;
        foreach (var entry in _entries)
            entry.Tween.Rewind();
    }

    internal override void Retire()
    {
        base.Retire();
        foreach (var entry in _entries)
            entry.Tween.Retire();
    }

    private protected override void EndLoop(bool wasBackwards)
    {
        Show(wasBackwards ? 0 : 1);
        if (LoopMode == LoopMode.Restart)
        {
            // Winds the entries back, then forgets the position so that those at time 0 play
            // again.
            Show(0);
            _position = BeforeStart;
        }
    }

    private protected override void Show(float progress)
    {
        var from = _position;
        _position = Maths.Clamp01(progress) * Duration;
        if (_position >= from)
            PlayForwards(from, _position);
        else
            PlayBackwards(from, _position);
    }

    private void PlayForwards(float from, float to)
    {
        // Indexed because a Completed handler may insert another tween, which would make a foreach
        // throw.
        for (var i = 0; i < _entries.Count; i++)
        {
            var (tween, start, end) = _entries[i];
            // The step that reaches the end passes the exact Length, as to - start may round short
            // of it.
            if (tween.IsActive && start <= to && end > from && tween.Seek(to >= end ? tween.Length : to - start))
                tween.Completed?.Invoke();
        }
    }

    // Last first, so that of two tweens of one value the earlier has the final word.
    private void PlayBackwards(float from, float to)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var (tween, start, end) = _entries[i];
            // Never sought to before its delay: with start 2, delay 0.5 and to 1, it seeks 0.5,
            // not -1.
            if (tween.IsActive && tween.HasBegun && start <= from && end > to)
                tween.Seek(MathF.Max(to - start, tween.Delay));
        }
    }

    private readonly record struct Entry(Tween Tween, float Start, float End);
}
