/*
 * Plays one sound at a time on a source that it finds or adds when first needed. Setup assigns the
 * sound and looks up its channel, Play copies the settings to the source and starts it, and
 * enabling and disabling enter the object in that channel or take it out. Pooled objects get their
 * sound from AudioManager, while authored ones have theirs set up in OnCreate.
 */
namespace DrumvaleTools.AudioManager;

/// <summary>Plays an <see cref="AudioData"/> on the sound source of its object, at the volume of its channel.</summary>
public sealed class AudioObject : Component
{
    public string ChannelId = "";

    [Serialized] private bool _playOnEnable;

    private AudioChannel? _channel;
    private SoundSource? _source;

    [Serialized]
    public AudioData? Data { get; private set; }

    private SoundSource Source => _source ??= Get<SoundSource>() ?? Owner.Add<SoundSource>();

    public void Setup(AudioData? data)
    {
        if (data is null)
        {
            EngineLog.Error("[AudioManager] Trying to assign null AudioData to " + Name + " AudioObject");
            return;
        }

        // A pooled object is given sounds of every channel in turn, and must not keep the last one's.
        _channel?.Remove(this);
        (Data, ChannelId) = (data, data.Channel.Id);
        // An unknown name leaves the channel null: the sound then plays unmuted, with a channel
        // volume of 1.
        AudioManager.TryGetChannelFromName(ChannelId, out _channel);
        Source.Mute = _channel is { IsMuted: true };
        // When the object isn't running yet, OnEnable adds it instead.
        if (IsRunning)
            _channel?.Add(this);
    }

    public void Play() => PlayWithCustomVolume(Data?.Volume ?? 1);

    public void PlayWithCustomVolume(float volume) => Play(volume, Data?.GetPitch() ?? 1);

    public void PlayWithCutomPitch(float pitch) => Play(Data?.Volume ?? 1, pitch);

    public void Play(float volume, float pitch)
    {
        if (Data is null)
        {
            Log.Error("[AudioManager] " + Name + " has no AudioData to play");
            return;
        }

        (Source.Clip, Source.PlayOnEnable, Source.Loop) = (Data.GetClip(), Data.PlayOnAwake, Data.Loop);
        (Source.Volume, Source.Pitch) = (Mixed(volume), pitch);
        Source.Play();
    }

    public bool IsPlaying() => _source is { IsPlaying: true };

    public void Pause() => _source?.Pause();

    public void Resume() => _source?.Resume();

    public void Stop() => _source?.Stop();

    public void Clear()
    {
        Stop();
        _source?.Clip = null;
    }

    public void ChangeVolume(float volume)
    {
        // An idle source is left alone, since the next Play sets its volume anyway.
        if (IsPlaying())
            Source.Volume = Mixed(volume);
    }

    public void UpdateVolume() => ChangeVolume(Data?.Volume ?? 1);

    public void ChangePitch(float pitch)
    {
        if (IsPlaying())
            Source.Pitch = pitch;
    }

    public void Mute(bool mute) => _source?.Mute = mute;

    protected override void OnCreate()
    {
        if (Data is not null)
            Setup(Data);
    }

    protected override void OnEnable()
    {
        AudioManager.Add(this);
        if (_channel is not null)
            Mute(_channel.IsMuted);

        if (_playOnEnable)
            Play();
    }

    protected override void OnDisable() => AudioManager.Remove(this);

    /// <summary>
    /// Factors that are missing count as 1. A mix of 0.5, a volume of 0.8, a global volume of 1 and
    /// a channel at 0.5 give 0.2.
    /// </summary>
    private float Mixed(float volume) =>
        (Data?.VolumeMix ?? 1) * volume * (AudioSettings.Instance?.GlobalVolume ?? 1) * (_channel?.Volume ?? 1);
}
