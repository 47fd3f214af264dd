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

    // For reading a save.
    private RewardBundle() : this([])
    {
    }

    public override string ToString() => $"mode:{ConsumeMode}, location:{Location}";
}
