namespace DrumvaleTools.AudioManager;

/// <summary>The authored list of channels.</summary>
public sealed class AudioLibrary : SettingsAsset
{
    public const string DEFAULT_CHANNEL = "DEFAULT";
    public const string RESOURCES_FOLDER_PATH = "Resources/AudioManager";
    public const string RESOURCES_FOLDER_ASSETS_PATH = "Assets/Resources/AudioManager";

    private static AudioLibrary? _instance;

    public List<ChannelItem> ChannelItems = [];

    [Serialized] private List<AudioItem> _audioItems = [];

    /// <summary>The names that a <see cref="ChannelField"/> can choose from.</summary>
    public string[] ChannelArray =>
        field?.Length == ChannelItems.Count ? field : field = [.. ChannelItems.Select(static item => item.Id)];

    public static AudioLibrary? LoadLibrary()
    {
        _instance ??= Assets.FindResource<AudioLibrary>("AudioManager/AudioLibrary");
        if (_instance is null)
            EngineLog.Error("[AudioManager] Can't find AudioLibrary asset in resources folder");

        return _instance;
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => _instance = null;

    /// <summary>A channel as it is at start-up.</summary>
    public sealed class ChannelItem
    {
        public string Id = "";
        [AtLeast(0)] public float StartVolume;
        public AudioEnums.AudioChannelTags Tag;
    }

    /// <summary>A sound filed under a channel, for the author's overview.</summary>
    public sealed class AudioItem
    {
        public AudioData? AudioData;
        public string Channel = "";
    }
}
