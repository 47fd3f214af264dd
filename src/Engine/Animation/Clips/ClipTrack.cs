namespace Newel.Engine;

/// <summary>One channel of one bone over time: a smooth curve through its keys that never overshoots them.</summary>
internal sealed class ClipTrack
{
    private readonly float[] _times;
    private readonly Vector3[] _values;
    private readonly Vector3[] _slopes;

    /// <param name="keys">In order of time.</param>
    /// <param name="period">The length of a looping clip, or 0.</param>
    public ClipTrack(string bone, PoseChannels channel, List<(float Time, Vector3 Value)> keys, float period)
    {
        Bone = bone;
        Channel = channel;

        if (period > 0)
        {
            keys = WithNeighbouringLaps(keys, period);
        }

        _times = [.. keys.Select(key => key.Time)];
        _values = [.. keys.Select(key => key.Value)];
        _slopes = new Vector3[keys.Count];
        for (var i = 1; i < keys.Count - 1; i++)
        {
            Vector3 before = Secant(i - 1), after = Secant(i);
            _slopes[i] = new Vector3(
                Maths.KeySlope(before.X, after.X), Maths.KeySlope(before.Y, after.Y), Maths.KeySlope(before.Z, after.Z));
        }
    }

    public string Bone { get; }

    public PoseChannels Channel { get; }

    public void Sample(float time, ref BonePose pose)
    {
        var value = Evaluate(time);
        switch (Channel)
        {
            case PoseChannels.Turn:
                pose.Turn = Rotations.Euler(value);
                break;
            case PoseChannels.Move:
                pose.Move = value;
                break;
            default:
                pose.Scale = value;
                break;
        }
    }

    /// <summary>Surrounds the keys with those of the laps before and after, so that the seam is as smooth as the rest.</summary>
    private static List<(float Time, Vector3 Value)> WithNeighbouringLaps(List<(float Time, Vector3 Value)> keys, float period)
    {
        // A key on the very end closes the lap itself, perhaps a whole turn away from the first.
        var isClosed = keys.Count > 1 && keys[^1].Time - keys[0].Time >= period;
        var lap = isClosed ? keys[..^1] : keys;
        var drift = isClosed ? keys[^1].Value - keys[0].Value : Vector3.Zero;
        return [.. Enumerable.Range(-1, 4).SelectMany(n => lap.Select(key => (key.Time + n * period, key.Value + n * drift)))];
    }

    private Vector3 Secant(int key) => (_values[key + 1] - _values[key]) / (_times[key + 1] - _times[key]);

    private Vector3 Evaluate(float time)
    {
        var next = 0;
        while (next < _times.Length && _times[next] <= time)
        {
            next++;
        }

        if (next == 0 || next == _times.Length)
        {
            return next == 0 ? _values[0] : _values[^1];
        }

        var last = next - 1;
        var span = _times[next] - _times[last];
        var t = (time - _times[last]) / span;
        var rest = 1 - t;
        return Vector3.Lerp(_values[last], _values[next], t * t * (3 - 2 * t))
            + span * t * rest * (rest * _slopes[last] - t * _slopes[next]);
    }
}
