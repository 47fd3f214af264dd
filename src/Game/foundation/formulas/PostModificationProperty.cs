namespace DrumvaleTools.Core.ValueGeneration;

/// <summary>Rounds a formula's result to a number that looks chosen: 130 rather than 127.4.</summary>
public struct PostModificationProperty()
{
    [Serialized] private bool _usePostProcessor = false;

    public PerValueMode PerValue = PerValueMode.Constant;
    public RoundMode Mode = RoundMode.Round;
    public int ConstantRoundValue = 1;
    public List<Step> RoundSteps = _defaultSteps;

    public enum PerValueMode
    {
        Constant,
        Auto,
        PerSteps,
    }

    public enum RoundMode
    {
        Round,
        Ceil,
        Floor,
    }

    private static List<Step> _defaultSteps => [new() { Value = 100, RoundTo = 10 }, new() { Value = 1000, RoundTo = 100 }];

    public static PostModificationProperty Default() => new();

    /// <summary>Rounds to a multiple of <paramref name="round"/>. Negative values always move towards zero.</summary>
    public static float Round(float rawValue, int round, RoundMode mode)
    {
        if (round == 0)
            return 0;

        // Kept in floating point, where a late-game price cannot overflow.
        var whole = mode switch
        {
            RoundMode.Round => Math.Round(rawValue),
            RoundMode.Ceil => Math.Ceiling(rawValue),
            _ => Math.Floor(rawValue),
        };
        var remainder = whole % round;
        var up = remainder > 0 && (mode == RoundMode.Ceil || (mode == RoundMode.Round && remainder >= round / 2.0));
        return (float)(whole - remainder + (up ? round : 0));
    }

    public readonly float ComputeRound(float rawValue) => _usePostProcessor ? Round(rawValue, StepFor(rawValue), Mode) : rawValue;

    private readonly int StepFor(float rawValue) => PerValue switch
    {
        PerValueMode.Constant => ConstantRoundValue,
        PerValueMode.PerSteps => RoundSteps.TakeWhile(step => rawValue > step.Value).Select(s => s.RoundTo).LastOrDefault(1),
        _ => 1,
    };

    /// <summary>Above <see cref="Value"/>, results are rounded to multiples of <see cref="RoundTo"/>.</summary>
    public struct Step
    {
        public float Value;
        public int RoundTo;
    }
}
