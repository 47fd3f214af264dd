/*
 * Keeps the channels and a pool of audio objects in static lists. AudioSettings calls Build at
 * start-up; until then no channel name is found, though Play works, since it creates an object
 * when none is free. Play takes an idle object, gives it the sound and starts it, and audio
 * objects come back through Add and Remove to enter or leave their channel.
 */
using System.Diagnostics.CodeAnalysis;

namespace DrumvaleTools.AudioManager;

/// <summary>Plays sounds on a pool of audio objects, which grows only when all of them are playing.</summary>
public static class AudioManager
{
    private static readonly List<AudioChannel> _channels = [];
    private static readonly List<AudioObject> _audioPool = [];
    private static Transform? _poolContainer;

    public static AudioObject Play(AudioData data) => Play(data, data.Volume, data.GetPitch());

    public static AudioObject Play(AudioData data, float volume, float pitch, Vector3 position = default)
    {
        var audioObject = GetAvailablePooledObject();
        audioObject.Setup(data);
        audioObject.Transform.Position = position;
        // Setup has to come first: enabling the object runs OnEnable, which looks up the channel
        // through Data.
        audioObject.Owner.SetActive(true);
        audioObject.Play(volume, pitch);
        return audioObject;
    }

    /// <summary>
    /// An object counts as free until it actually plays, so two calls with no Play between them can
    /// return the same one.
    /// </summary>
    public static AudioObject GetAvailablePooledObject() =>
        _audioPool.Find(static pooled => !pooled.IsPlaying()) ?? CreateNewObject("added");

    public static AudioObject CreateNewObject(string name)
    {
        if (_poolContainer is null)
        {
            _poolContainer = new SceneObject("AudioPool").Transform;
            _poolContainer.Owner.KeepAcrossScenes();
        }

        var owner = new SceneObject("AudioObjectPool_" + name, _poolContainer);
        // Stays switched off until Play has given it a sound.
        owner.SetActive(false);
        _audioPool.Add(owner.Add<AudioObject>());
        return _audioPool[^1];
    }

    public static void Add(AudioObject audioObject) => ChannelOf(audioObject)?.Add(audioObject);

    public static void Remove(AudioObject audioObject) => ChannelOf(audioObject)?.Remove(audioObject);

    public static bool TryGetChannelFromName(string name, [NotNullWhen(true)] out AudioChannel? channel)
    {
        foreach (var candidate in _channels)
        {
            if (candidate.Name == name)
            {
                channel = candidate;
                return true;
            }
        }

        channel = null;
        return false;
    }

    /// <summary>Makes the library's channels and the first pooled objects.</summary>
    internal static void Build(int poolCount)
    {
        foreach (var item in AudioLibrary.LoadLibrary()?.ChannelItems ?? [])
            _channels.Add(new AudioChannel(item.Id, item.Tag, item.StartVolume));

        for (var i = 0; i < poolCount; i++)
            CreateNewObject($"{i}");
    }

    /// <summary>
    /// An object without data gives null silently; an unknown channel name is logged as well.
    /// </summary>
    private static AudioChannel? ChannelOf(AudioObject audioObject)
    {
        AudioChannel? channel = null;
        if (audioObject.Data is { } data && !TryGetChannelFromName(data.Channel.Id, out channel))
            EngineLog.Error($"[AudioManager] Cant find channel name {data.Channel.Id}");

        return channel;
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        _channels.Clear();
        _audioPool.Clear();
        _poolContainer = null;
    }
}
