/// <summary>Describes how a gun fires.</summary>
public sealed class GunFireSettings : SettingsAsset
{
    public float FireRate = 2;
    public FireModeOption FireMode;
    public BurstData Burst = new();
    public ShotgunData Shotgun = new();
    public SpreadData Spread = new();

    public enum FireModeOption
    {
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
        public int BurstCount = 3;
        public float BurstRate = 5;
    }

    public sealed class ShotgunData
    {
        public int ShotgunCount = 5;
    }

    public sealed class SpreadData
    {
        public SpreadModeOption SpreadMode;
        public float SpreadAngle = 2;
    }
}
