namespace Metas.Rewards;

/// <summary>How a bundle is paid.</summary>
public enum ConsumeMode
{
    /// <summary>Animated when a place to start from is found, else silent.</summary>
    Default = 0,
    Silent = 1,
}

/// <summary>Rewards that are registered and paid together.</summary>
public sealed class RewardBundle(IEnumerable<RewardConsumable> rewards, ConsumeLocation location = ConsumeLocation.Any)
{
    public ConsumeMode ConsumeMode;
    public ConsumeLocation Location = location;
    public List<RewardConsumable> Bundle = [.. rewards];

    /// <summary>
    /// Given at registration, and listed in the vault save once the bundle is paid. Files written before there were ids
    /// leave it 0; such a bundle is known by its place in the file instead.
    /// </summary>
    public long Id;

    // For reading a save.
    private RewardBundle() : this([])
    {
    }

    public override string ToString() => $"mode:{ConsumeMode}, location:{Location}";
}
