/// <summary>Describes how a gun fires.</summary>
public sealed class GunFireSettings : SettingsAsset
{
    [Above(0)] public float FireRate = 2;
    public FireModeOption FireMode;
    /// <summary>
    /// Filled with defaults whatever FireMode is, like the two groups after it, so switching modes
    /// loses no values.
    /// </summary>
    public BurstData Burst = new();
    public ShotgunData Shotgun = new();
    public SpreadData Spread = new();

    public enum FireModeOption
    {
        /// <summary>
        /// The zero value, and so what a new asset starts with.
        /// </summary>
        Default,
        Burst,
        Shotgun,
    }

    public enum SpreadModeOption
    {
        None,
        Random,
        Uniform,
    }

    public sealed class BurstData
    {
        [Count] public int BurstCount = 3;
        [Above(0)] public float BurstRate = 5;
    }

    public sealed class ShotgunData
    {
        [Count] public int ShotgunCount = 5;
    }

    public sealed class SpreadData
    {
        public SpreadModeOption SpreadMode;
        /// <summary>
        /// Starts at 2 even though SpreadMode starts at None.
        /// </summary>
        public float SpreadAngle = 2;
    }
}
