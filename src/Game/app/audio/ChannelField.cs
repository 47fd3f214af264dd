namespace DrumvaleTools.AudioManager;

/// <summary>Names the channel that a sound belongs to.</summary>
public sealed class ChannelField
{
    [Serialized] private string _id = AudioLibrary.DEFAULT_CHANNEL;

    public string Id => _id;
}
