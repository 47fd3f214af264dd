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

    /// <summary>
    /// Holds the price to the limit, and refuses it, at its formula's line in <paramref name="node"/>, where it goes outside at
    /// one of the first <paramref name="levels"/> levels; null when it does not, and when no formula is given.
    /// </summary>
    public readonly Exception? HoldTo(LimitAttribute limit, int levels, ContentNode? node) =>
        _formula?.HoldTo(limit, "level", levels) is { } fault
            ? (Exception?)node?[nameof(_formula)]?.Error(fault) ?? new FormatException(fault)
            : null;
}
