using System.Runtime.InteropServices;

namespace Newel.Engine;

/// <summary>
/// Follows each finger from press to release. A finger has one phase a frame, so a change that would hide another is refused
/// (false) and has to wait for the next frame.
/// </summary>
internal sealed class Fingers
{
    private readonly List<Touch> _touches = new(4);
    private readonly List<long> _sources = new(4);

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(_touches);

    public void BeginFrame()
    {
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            if (_touches[i].IsOver)
            {
                _touches.RemoveAt(i);
                _sources.RemoveAt(i);
            }
            else
            {
                _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
            }
        }
    }

    public bool TryPress(long source, Vector2 position)
    {
        var index = _sources.IndexOf(source);
        if (index >= 0)
        {
            // Either just lifted, or its release was lost: close that touch before beginning another.
            TryChange(source, _touches[index].Position, TouchPhase.Cancelled);
            return false;
        }

        _touches.Add(new Touch(LowestFreeId(), position, default, TouchPhase.Began));
        _sources.Add(source);
        return true;
    }

    public bool TryChange(long source, Vector2 position, TouchPhase phase)
    {
        var index = _sources.IndexOf(source);
        if (index < 0 || _touches[index].IsOver)
            return true;

        var touch = _touches[index];
        if (touch.Phase == TouchPhase.Began)
            return false;

        _touches[index] = new Touch(touch.FingerId, position, touch.Delta + position - touch.Position, phase);
        return true;
    }

    public bool TryCancelAll()
    {
        var all = true;
        for (var i = 0; i < _touches.Count; i++)
            all &= TryChange(_sources[i], _touches[i].Position, TouchPhase.Cancelled);

        return all;
    }

    private int LowestFreeId()
    {
        var taken = 0ul;
        foreach (var touch in _touches)
            taken |= 1ul << touch.FingerId;

        return BitOperations.TrailingZeroCount(~taken);
    }
}
