using DrumvaleTools.Core.ValueGeneration;

namespace Metas.Rewards;

/// <summary>An amount of currency from a formula or a table. Beyond the table's ends, its first or last amount holds.</summary>
public sealed class NumerableCurrencyPackItem : RewardPackItem, INumerablePackItem, ICurrencyPack
{
    [Serialized] private CurrencyType _currency;
    [Serialized] private bool _isFormula;
    [Serialized, AtLeast(0)] private float[] _amounts = [];
    [Serialized] private FormulaField _formula = new();

    public override RewardType Type => RewardType.Currency;

    public float GetAmount(int index) =>
        _isFormula ? _formula.GetValue(index) : _amounts.Length == 0 ? 0f : _amounts[Math.Clamp(index, 0, _amounts.Length - 1)];

    public IReward ToReward(int index, RewardMetaData meta) => new CurrencyReward(_currency, GetAmount(index), meta);

    public void SetFormula(string text) => _formula.SetFormula(text);

    public void SetAmounts(float[] values) => _amounts = values;
}
