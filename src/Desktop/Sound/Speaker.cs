using SDL;
using static SDL.SDL3;

namespace Newel.Desktop;

/// <summary>The system's default sound output. SDL converts the mix to whatever that plays.</summary>
public sealed unsafe class Speaker : ISoundDevice, IDisposable
{
    private readonly SDL_AudioStream* _stream;

    private Speaker(SDL_AudioStream* stream) => _stream = stream;

    public int QueuedSamples => Math.Max(SDL_GetAudioStreamQueued(_stream), 0) / sizeof(float);

    /// <summary>Without a sound device this logs one warning and gives null: the game then runs silent.</summary>
    public static Speaker? Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = SoundMixer.SampleRate };

        // Sound can initialise and still have no device to open.
        var stream = SDL_Init(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is null)
        {
            EngineLog.Warning($"There is no sound device, so the game runs silent: {SDL_GetError()}");
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new Speaker(stream);
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        fixed (float* first = samples)
        {
            SDL_PutAudioStreamData(_stream, (nint)first, samples.Length * sizeof(float));
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
