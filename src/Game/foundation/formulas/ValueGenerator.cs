namespace DrumvaleTools.Core.ValueGeneration;

/// <summary>Builds a per-level table, such as an experience curve, from a formula or from hand-made values.</summary>
public sealed class ValueGenerator
{
    [Serialized] private GenerationMode _mode;
    [Serialized] private InputType _inputType;
    [Serialized] private FormulaField _formula = new();
    [Serialized, Count] private int _maxLevel = 50;
    [Serialized] private List<float> _inputs = [];

    public enum GenerationMode
    {
        Manual,
        Procedural,
    }

    public enum InputType
    {
        /// <summary>Each value is a total.</summary>
        Absolute,

        /// <summary>Each value is the step from the previous total.</summary>
        Interval,
    }

    public static List<float> AbsolutesToIntervals(List<float> absolutes) =>
        [.. absolutes.Zip(absolutes.Skip(1), (total, next) => next - total)];

    public static List<float> IntervalsToAbsolutes(List<float> intervals)
    {
        List<float> absolutes = [0];
        foreach (var interval in intervals)
            absolutes.Add(absolutes[^1] + interval);
        return absolutes;
    }

    /// <summary>Completes a table from whichever of its two lists is given.</summary>
    public static GeneratedData FillValues(List<float> values, InputType inputType) => inputType == InputType.Absolute
        ? new GeneratedData(values, AbsolutesToIntervals(values))
        : new GeneratedData(IntervalsToAbsolutes(values), values);

    public GeneratedData Compute() => Compute(_maxLevel, _mode, _inputType);

    /// <summary>
    /// Holds the formula to the limit, and refuses it, at its line, where it goes outside at a level that
    /// <see cref="Compute()"/> works it out for; null when it does not. Hand-made values make no use of the formula, but
    /// one given is checked all the same.
    /// </summary>
    public Exception? HoldTo(LimitAttribute limit) =>
        _formula.HoldTo(limit, "level", _maxLevel + 1) is { } fault ? ContentNode.Refusal(this, nameof(_formula), fault) : null;

    /// <summary>A formula gives <paramref name="count"/> intervals; hand-made values give as many as they are.</summary>
    public GeneratedData Compute(int count, GenerationMode mode, InputType inputType)
    {
        var formulaValues = inputType == InputType.Absolute ? count + 1 : count;
        return FillValues(mode == GenerationMode.Manual ? [.. _inputs] : GetFormulaValues(formulaValues), inputType);
    }

    public List<float> GetFormulaValues(int count) => [.. Enumerable.Range(0, count).Select(i => _formula.GetFormulaResult(i))];
}
