namespace Newel.Engine;

/// <summary>
/// Plays one clip at a time, in real time. Whether it is playing follows the engine's clock and not the device, so the game
/// behaves the same with and without sound.
/// </summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Loop;
    public bool Mute;
    public bool PlayOnEnable;

    private SoundClip? _playing;
    private bool _isPaused;
    private bool _isDoubled;
    private float _time;
    private double _cursor;

    public bool IsPlaying => _playing is not null && !_isPaused;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsRunning)
        {
            _isDoubled = !Loop && SoundMixer.HasJustStarted(Clip);
            (_playing, _time, _cursor) = (Clip, 0, 0);
            SoundMixer.Add(this);
        }
    }

    public void Pause() => _isPaused = _playing is not null;

    /// <summary>Goes on from where it was paused, or starts anew when it had stopped.</summary>
    public void Resume()
    {
        _isPaused = false;
        if (_playing is null)
            Play();
    }

    public void Stop()
    {
        if (_playing is not null)
            SoundMixer.Remove(this);

        (_playing, _isPaused) = (null, false);
    }

    internal bool HasJustStarted(SoundClip clip) => _playing == clip && _time == 0 && IsPlaying && !Mute;

    internal void Advance(float seconds)
    {
        if (IsPlaying && (_time += seconds * Pitch) >= _playing!.Length && !Loop)
            Stop();
    }

    internal void MixInto(Span<float> output)
    {
        if (!IsPlaying || _isDoubled || Pitch <= 0)
            return;

        var samples = _playing!.Samples;
        var last = samples.Length - 1;
        var gain = Mute ? 0 : Volume;
        for (var i = 0; i < output.Length; i++, _cursor += Pitch)
        {
            if (_cursor >= last)
            {
                if (!Loop || last == 0)
                    return;

                _cursor %= last;
            }

            var index = (int)_cursor;
            output[i] += gain * float.Lerp(samples[index], samples[index + 1], (float)(_cursor - index));
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
