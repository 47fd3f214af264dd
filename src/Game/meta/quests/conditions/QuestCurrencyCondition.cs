using DrumvaleTools.Vault;

namespace DrumvaleTools.QuestManager;

/// <summary>The player's wallet holds at least a price.</summary>
public sealed class QuestCurrencyCondition : QuestCondition
{
    public Price ConditionCost;

    public override bool IsFulFilled() => Metas.Meta.Trade.CanAfford(ConditionCost);
}
