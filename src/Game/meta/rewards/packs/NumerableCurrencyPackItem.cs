using DrumvaleTools.Core.ValueGeneration;
using Gameplay;
using Saves;

namespace Metas.Rewards;

/// <summary>An amount of currency from a formula or a table. Beyond the table's ends, its first or last amount holds.</summary>
public sealed class NumerableCurrencyPackItem : RewardPackItem, INumerablePackItem, ICurrencyPack, ILoadHook
{
    private static readonly LimitAttribute Amount = new WithinAttribute(0, SaveLimits.MaxAmount);

    [Serialized] private CurrencyType _currency;
    [Serialized] private bool _isFormula;
    [Serialized, Within(0, SaveLimits.MaxAmount)] private float[] _amounts = [];
    [Serialized] private FormulaField _formula = new();

    public override RewardType Type => RewardType.Currency;

    public float GetAmount(int index) =>
        _isFormula ? _formula.GetValue(index) : _amounts.Length == 0 ? 0f : _amounts[Math.Clamp(index, 0, _amounts.Length - 1)];

    public IReward ToReward(int index, RewardMetaData meta) => new CurrencyReward(_currency, GetAmount(index), meta);

    /// <summary>
    /// A formula must give an amount that a save can hold at every wave that the game can reach: a number that is none or
    /// infinite cannot be written, and one past the saves' bound makes the pending rewards look damaged when they are read.
    /// </summary>
    void ILoadHook.OnLoaded()
    {
        if (_isFormula && _formula.HoldTo(Amount, "wave", BalancingCombatData.MostWaves + 1) is { } fault)
            throw ContentNode.Refusal(this, nameof(_formula), fault);
    }

    public void SetFormula(string text) => _formula.SetFormula(text);

    public void SetAmounts(float[] values) => _amounts = values;
}
