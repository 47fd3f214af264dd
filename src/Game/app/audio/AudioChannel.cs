/*
 * Holds a channel's fixed settings, and the audio objects that enter and leave as they are
 * enabled, disabled or given another sound.
 */
namespace DrumvaleTools.AudioManager;

/// <summary>A group of sounds that share a volume and are muted together.</summary>
public sealed class AudioChannel(string name, AudioEnums.AudioChannelTags tag, float volume, bool isMuted = false)
{
    private readonly List<AudioObject> _audioObjects = [];

    public string Name => name;

    public AudioEnums.AudioChannelTags Tag => tag;

    public float Volume => volume;

    public bool IsMuted => isMuted;

    public void Add(AudioObject audioObject)
    {
        // Both Setup and OnEnable may add the same object, so a repeat is ignored.
        if (!_audioObjects.Contains(audioObject))
            _audioObjects.Add(audioObject);
    }

    public void Remove(AudioObject audioObject) => _audioObjects.Remove(audioObject);
}
