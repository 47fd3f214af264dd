/*
 * Holds the authored settings of one sound and picks a clip and a pitch for each play. The pick
 * depends on the shuffle mode and on private state kept between calls, so all users of one asset
 * share its sequence. OnLoaded puts that state back to the beginning.
 */
namespace DrumvaleTools.AudioManager;

/// <summary>A sound as the game asks for it: its clips, how one is picked, and how loud and high it plays.</summary>
public sealed class AudioData : SettingsAsset, ILoadHook
{
    public List<SoundClip> AudioClips = [];
    public AudioEnums.AudioShuffleModes ShuffleMode;
    public ChannelField Channel = new();
    public bool PlayOnAwake;
    public bool Loop;
    [AtLeast(0)] public float VolumeMix = 1;
    [AtLeast(0)] public float Volume = 1;
    public bool RandomizePitch;

    [Serialized, AtLeast(0)] private float _pitch = 1;
    [Serialized, AtLeast(0)] private float _minPitch = 1;
    [Serialized, AtLeast(0)] private float _maxPitch = 1;

    private int _currentClipIndex;
    private List<SoundClip>? _availableClips;
    private SoundClip? _previousClip;

    public string ID => Name.Replace(' ', '_');

    public void OnLoaded() => (_currentClipIndex, _availableClips, _previousClip) = (0, null, null);

    /// <summary>
    /// No clips gives null and a single clip is returned whatever the mode, so the pickers below
    /// can count on two or more.
    /// </summary>
    public SoundClip? GetClip() => AudioClips.Count <= 1 ? AudioClips.FirstOrDefault() : ShuffleMode switch
    {
        AudioEnums.AudioShuffleModes.Random => AudioClips[GlobalRandom.Range(0, AudioClips.Count)],
        AudioEnums.AudioShuffleModes.RandomWithoutRepetitions => AnyButThePrevious(),
        _ => NextInOrder(),
    };

    public float GetPitch() => RandomizePitch ? GlobalRandom.Range(_minPitch, _maxPitch) : _pitch;

    private SoundClip NextInOrder()
    {
        var clip = AudioClips[_currentClipIndex];
        _currentClipIndex = (_currentClipIndex + 1) % AudioClips.Count;
        return clip;
    }

    private SoundClip AnyButThePrevious()
    {
        _availableClips ??= [.. AudioClips];
        var clip = _availableClips[GlobalRandom.Range(0, _availableClips.Count)];
        // The previous clip returns only after the draw. With A, B and C, drawing A leaves B and
        // C; drawing B next puts A back and leaves C and A.
        if (_previousClip is not null)
            _availableClips.Add(_previousClip);

        _availableClips.Remove(clip);
        return _previousClip = clip;
    }
}
