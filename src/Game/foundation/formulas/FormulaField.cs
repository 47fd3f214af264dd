using System.Globalization;

namespace DrumvaleTools.Core.ValueGeneration;

/// <summary>
/// A designer's formula of one parameter, such as <c>10 + level * 3</c>. In content it is the text alone, or a mapping.
/// The text is read in the player's culture, so shipped formulas avoid decimal and list separators (write 115 / 100).
/// One that cannot be read is a content error, found when its file is read rather than when the game first works it out.
/// </summary>
public sealed class FormulaField : IContentValue<FormulaField>, ILoadHook
{
    /// <summary>
    /// How deep a formula may nest its brackets: far deeper than a designer writes them, and shallow enough for the reader's
    /// stack on any thread, where a deeper one would be read on one thread and not on another.
    /// </summary>
    public const int DeepestBrackets = 100;

    [Serialized] private string _formula = "level";

    /// <summary>The caller counts from 0 while the formula counts from 1.</summary>
    [Serialized] private bool _parameterStartAtZero = true;
    [Serialized] private PostModificationProperty _postProcessor = PostModificationProperty.Default();
    [Serialized] private List<string> _possibleParameterNames = ["level", "Level", "value", "Value"];

    /// <summary>What the formula was checked to give, and what every one of its results is held to.</summary>
    private LimitAttribute? _bound;

    public FormulaField()
    {
    }

    public FormulaField(string formula) => _formula = formula;

    public static FormulaField Read(ContentNode node)
    {
        var formula = new FormulaField(node.Text);
        return formula.Fault is { } fault ? throw node.Error(fault) : formula;
    }

    public void SetFormula(string formula) => _formula = formula;

    /// <summary>Parses the text anew: call it when setting up or refreshing, not every frame.</summary>
    public float GetValue(float x) => GetFormulaResult(x);

    public float GetFormulaResult(float x)
    {
        if (FormulaEvaluator.TryEvaluate(WithParameter(_parameterStartAtZero ? x + 1 : x), out var result))
            return Held(_postProcessor.ComputeRound((float)result));

        EngineLog.Error($"Formula {_formula} cannot be parsed, remember that negative value and decimal values needs to be " +
            "contains in (), also use , instead of . for decimal");
        return Held(0);
    }

    public override string ToString() => _formula;

    /// <summary>
    /// Holds every result of the formula to the limit from now on, and tells what is wrong with it at the first of the inputs
    /// from 1 to <paramref name="count"/> where it gives a number that is none, an infinity or one outside the limit; null
    /// where it gives none such. The check sees both ends of every <c>rand</c>, and an input past the last that it sees only
    /// what the formula gives there: the hold keeps what falls between them, or beyond, within the limit all the same.
    /// </summary>
    /// <param name="input">What the game counts when it works the formula out, such as "wave".</param>
    public string? HoldTo(LimitAttribute limit, string input, int count)
    {
        _bound = limit;
        for (var i = 0; i < count; i++)
        {
            // Both ends of every rand, for the game may draw either.
            foreach (var highEnd in (ReadOnlySpan<bool>)[false, true])
            {
                var value = FormulaEvaluator.TryCheck(WithParameter(_parameterStartAtZero ? i + 1 : i), highEnd, out var result)
                    ? _postProcessor.ComputeRound((float)result)
                    : float.NaN;
                if (!float.IsFinite(value) || !limit.Admits(value))
                    return $"the formula '{Quoted}' gives {value.ToString(CultureInfo.InvariantCulture)} at {input} {i + 1}, but {limit.Wanted()}";
            }
        }

        return null;
    }

    /// <summary>For the mapping form, which is read member by member.</summary>
    void ILoadHook.OnLoaded()
    {
        if (Fault is { } fault)
            throw new FormatException(fault);
    }

    /// <summary>
    /// Why the formula cannot be worked out, or null where it can: it reads the same for every value of its parameter, so once
    /// is enough.
    /// </summary>
    private string? Fault => Depth > DeepestBrackets
        ? $"the formula '{Quoted}' nests brackets more than {DeepestBrackets} deep, the most that it may"
        : FormulaEvaluator.CanRead(WithParameter(1)) ? null : $"the formula '{Quoted}' cannot be read";

    /// <summary>How many brackets the deepest part of the formula stands in.</summary>
    private int Depth
    {
        get
        {
            var (depth, deepest) = (0, 0);
            foreach (var c in _formula)
                deepest = Math.Max(deepest, depth += c == '(' ? 1 : c == ')' ? -1 : 0);
            return deepest;
        }
    }

    /// <summary>The formula as a message quotes it: a long one only by its start, so that the message stays one readable line.</summary>
    private string Quoted => MessageText.Quoted(_formula);

    private float Held(float value) => _bound?.Hold(value) ?? value;

    private string WithParameter(float value)
    {
        foreach (var name in _possibleParameterNames)
        {
            if (_formula.Contains(name, StringComparison.Ordinal))
                return _formula.Replace(name, value.ToString(CultureInfo.CurrentCulture), StringComparison.Ordinal);
        }
        return _formula;
    }
}
