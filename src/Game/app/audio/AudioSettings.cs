using DrumvaleTools.Core.DesignPatterns;

namespace DrumvaleTools.AudioManager;

/// <summary>The overall volume and the size of the sound pool. Loading it at start-up readies the audio manager.</summary>
[SingletonAsset("AudioSettings", IsRequired = true)]
public sealed class AudioSettings : SingletonAsset<AudioSettings>
{
    [AtLeast(0)] public float GlobalVolume = 1;
    [Count] public int PoolCount = 10;

    public override void Initialize()
    {
        base.Initialize();
        AudioManager.Build(PoolCount);
    }
}
