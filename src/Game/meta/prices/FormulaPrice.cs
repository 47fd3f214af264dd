using DrumvaleTools.Core.ValueGeneration;

namespace DrumvaleTools.Vault;

/// <summary>An amount of one currency that a formula gives for each level.</summary>
public struct FormulaPrice(CurrencyType currency, FormulaField formula) : IPrice, ILeveledPrice
{
    [Serialized] private CurrencyType _currency = currency;
    [Serialized] private FormulaField? _formula = formula;

    public readonly CurrencyType Currency => _currency;

    public readonly float Get(int level) => (_formula ?? new FormulaField()).GetValue(level);

    public readonly Price ToPrice(int level) => new(_currency, Get(level));
}
