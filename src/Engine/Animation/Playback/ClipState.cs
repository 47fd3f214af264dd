namespace Newel.Engine;

/// <summary>One transition as one player plays it. The player keeps it, with its speed and callbacks, between plays.</summary>
public sealed class ClipState
{
    private readonly Rig _rig;
    private readonly Clip _clip;
    private readonly int[] _joints;
    private readonly int[] _blendJoints;
    private readonly ClipParameter _blendParameter;
    private readonly Action?[] _callbacks;
    private float _blend;
    private float _blendFromTime;
    private int _laps;
    private int _nextMarker;
    private int _run;

    internal ClipState(ClipTransition transition, Rig rig, ClipParameter blendParameter)
    {
        Transition = transition;
        Speed = transition.Speed;
        _rig = rig;
        _clip = transition.Clip;
        _joints = rig.Bind(_clip);
        _blendJoints = transition.BlendFrom is null ? [] : rig.Bind(transition.BlendFrom);
        _blendParameter = blendParameter;
        _callbacks = new Action?[_clip.OrderedMarkers.Length];
    }

    /// <summary>Raised once per play, when a clip that does not loop reaches its end.</summary>
    public event Action? Ended;

    public ClipTransition Transition { get; }

    /// <summary>0 holds the pose; clips do not run backwards.</summary>
    public float Speed { get; set; }

    /// <summary>Seconds into the current lap.</summary>
    public float Time { get; private set; }

    /// <summary>Laps played since the start, with the fraction of the current one.</summary>
    public float NormalizedTime => _laps + Time / _clip.Length;

    public bool HasEnded { get; private set; }

    /// <summary>Replaces the callback of a marker; a name that the clip lacks is ignored.</summary>
    public void SetCallback(string marker, Action? callback)
    {
        for (var i = 0; i < _callbacks.Length; i++)
        {
            if (_clip.OrderedMarkers[i].Key == marker)
            {
                _callbacks[i] = callback;
            }
        }
    }

    public override string ToString() => _clip.Name;

    internal void Rewind()
    {
        Time = 0;
        HasEnded = false;
        _laps = 0;
        _nextMarker = 0;
        _blend = Maths.Clamp01(_blendParameter.Value);
    }

    /// <summary>Ends an <see cref="Advance"/> under way: what a callback has left or restarted fires nothing more.</summary>
    internal void Interrupt() => _run++;

    internal void Advance(float seconds)
    {
        if (Transition.BlendFrom is { } from)
        {
            var step = Transition.BlendTime > 0 ? seconds / Transition.BlendTime : 1;
            _blend = Maths.MoveTowards(_blend, Maths.Clamp01(_blendParameter.Value), step);

            // Standing has its own pace: a fast runner does not breathe faster.
            _blendFromTime = (_blendFromTime + (Speed > 0 ? seconds : 0)) % from.Length;
        }

        if (HasEnded || seconds * Speed <= 0)
        {
            return;
        }

        Time += seconds * Speed;
        while (FireDueMarkers() && Time >= _clip.Length)
        {
            if (!_clip.Loop)
            {
                Time = _clip.Length;
                HasEnded = true;
                Guard.Raise(Ended);
                return;
            }

            Time -= _clip.Length;
            _laps++;
            _nextMarker = 0;
        }
    }

    internal void Sample()
    {
        if (Transition.BlendFrom is not { } from || _blend >= 1)
        {
            _rig.Sample(_clip, _joints, Time);
            return;
        }

        _rig.Sample(from, _blendJoints, _blendFromTime);
        if (_blend > 0)
        {
            _rig.Mix(_clip, _joints, Time, _blend);
        }
    }

    /// <returns>False when a callback interrupted this play.</returns>
    private bool FireDueMarkers()
    {
        var run = _run;
        var markers = _clip.OrderedMarkers;
        while (run == _run && _nextMarker < markers.Length && markers[_nextMarker].Value <= Time)
        {
            Guard.Run(_callbacks[_nextMarker++]);
        }

        return run == _run;
    }
}
