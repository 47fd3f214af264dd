using Metas.Rewards;

namespace Metas;

/// <summary>Holds the reward settings, and settles the pending rewards with the vault that the economy has opened.</summary>
public sealed class RewardModule(RewardSettings settings) : MetaModule
{
    public RewardSettings Settings { get; } = settings;

    public override void Initialise() => RewardManager.Settle();
}
