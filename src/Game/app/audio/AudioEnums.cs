namespace DrumvaleTools.AudioManager;

/// <summary>The choices that sounds and channels are authored with.</summary>
public static class AudioEnums
{
    /// <summary>What a channel carries.</summary>
    public enum AudioChannelTags
    {
        None,
        Sfx,
        Music,
        Voice,
        UI,
    }

    /// <summary>How a sound picks its next clip.</summary>
    public enum AudioShuffleModes
    {
        Order,
        Random,
        RandomWithoutRepetitions,
    }
}
