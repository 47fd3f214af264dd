using Metas.Rewards;

namespace Metas;

/// <summary>Holds the reward settings.</summary>
public sealed class RewardModule(RewardSettings settings) : MetaModule
{
    public RewardSettings Settings { get; } = settings;

    public override void Initialise()
    {
    }
}
