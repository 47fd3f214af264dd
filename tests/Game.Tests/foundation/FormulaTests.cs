/*
 * Checks the formula language and what is built on it: rounding, value tables and prices. Formulas
 * are parsed by the current culture, so the tests set it themselves, and Dispose puts back the one
 * saved when the test instance was made. Authored cases come from the one FormulaSheet, which
 * needs the engine to be alive; the others build a FormulaField straight from text.
 */
using System.Globalization;
using DrumvaleTools.Core.ValueGeneration;
using DrumvaleTools.Meta.Price;
using static DrumvaleTools.Core.ValueGeneration.PostModificationProperty;

namespace Newel.Tests.Foundation;

public sealed class FormulaTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly TestEngine _engine = new([
        ("test/curve", """
            type: FormulaSheet
            Nice: {_postProcessor: {_usePostProcessor: true, PerValue: PerSteps}, _parameterStartAtZero: false}
            Rising: {_pricingMode: GameCurrency, _type: Formula, _formulaPrice: {_formula: level * 10}}
            Fixed: {_pricingMode: GameCurrency, _price: {_amount: 7}}
            Table: {_formula: level * 10, _inputs: [5, 7]}
            """),
    ]);

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _engine.Dispose();
    }

    /// <summary>
    /// The argument 3 is counted from zero, so level is 4. Powers group from the right (2 ^ 9 =
    /// 512), subtraction and division from the left, and a leading minus applies after the power.
    /// Missing arguments count as 0: min(7) is 0, so 4 + 0 + 2 + 5 = 11, and cos() is 1. Under
    /// de-DE the comma is the decimal sign and arguments are parted by semicolons.
    /// </summary>
    [Theory]
    [InlineData("level", 4)]
    [InlineData("Level * 2", 8)]
    [InlineData("value + level", 4)]
    [InlineData(" 10 * 2 ^ 3 ", 80)]
    [InlineData("2 ^ 3 ^ 2", 512)]
    [InlineData("20 - 4 - 3 + 1", 14)]
    [InlineData("24 / 4 / 2 * 3", 9)]
    [InlineData("-2 ^ 2 + 1", -3)]
    [InlineData("2 * (-3)", -6)]
    [InlineData("-1 * 0 + max(-1, 2) + (level > (-1))", 3)]
    [InlineData("1.5e2 + .5", 150.5)]
    [InlineData("(level > 3) * 5 + (level >= 5) + (level != 4)", 5)]
    [InlineData("1 + 1 == 2 and not (0 - 1) && !false", 1)]
    [InlineData("(true xor true) + (0 or 2) + (0 || 0)", 1)]
    [InlineData("max(level, 3) + min(7) + round(2.5) + clamp(9, 1, 5)", 11)]
    [InlineData("lerp(10, 20, 0.25) + floor(pi) + ln(e) + sqrt(pow(3, 2))", 19.5)]
    [InlineData("atan2(1, 0) * r2d + cos()", 91)]
    [InlineData("max(level; 3) * 1,5", 6, "de-DE")]
    public void Formulas_are_evaluated_for_the_fourth_level(string formula, float expected, string culture = "en-US")
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);

        Assert.Equal(expected, new FormulaField(formula).GetValue(3), 0.0001f);
        _engine.AssertNoErrors();
    }

    /// <summary>
    /// A minus sign is read only at the start of a formula or just after an opening bracket, so
    /// max(-1, 2) is accepted above and max(2, -1) refused here. Each failure gives 0 and exactly
    /// one error.
    /// </summary>
    [Theory]
    [InlineData("2 * - 3")]
    [InlineData("2 ^ -1")]
    [InlineData("max(2, -1)")]
    [InlineData("level > -1")]
    [InlineData("1 and -1")]
    [InlineData("level +")]
    [InlineData("(1 + 2")]
    [InlineData("twice(2)")]
    [InlineData("")]
    [InlineData("1.5", "de-DE")]
    public void A_formula_that_cannot_be_read_gives_zero_and_an_error(string formula, string culture = "en-US")
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);

        Assert.Equal(0, new FormulaField(formula).GetValue(3));
        Assert.StartsWith($"Formula {formula} cannot be parsed, remember", Assert.Single(_engine.Errors));
    }

    /// <summary>
    /// Halves go up for steps above 1 (1250 to 1300), but to the even number for step 1 (2.5 to 2).
    /// A step of 0 gives 0, and 5e12, far beyond the int range, comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1234, 100, RoundMode.Round, 1200)]
    [InlineData(1250, 100, RoundMode.Round, 1300)]
    [InlineData(125, 10, RoundMode.Round, 130)]
    [InlineData(2.5, 1, RoundMode.Round, 2)]
    [InlineData(-19, 10, RoundMode.Round, -10)]
    [InlineData(101, 10, RoundMode.Ceil, 110)]
    [InlineData(100, 10, RoundMode.Ceil, 100)]
    [InlineData(109.9, 10, RoundMode.Floor, 100)]
    [InlineData(7, 0, RoundMode.Round, 0)]
    [InlineData(5e12, 100, RoundMode.Round, 5e12)]
    public void Results_are_rounded_to_a_multiple(float raw, int step, RoundMode mode, float expected) =>
        Assert.Equal(expected, Round(raw, step, mode));

    /// <summary>
    /// The sheet sets no formula for Nice, so the input passes through and only the rounding shows.
    /// 1049 and 1050 lie on either side of half a step of 100.
    /// </summary>
    [Fact]
    public void Larger_results_are_rounded_more_coarsely() =>
        Assert.Equal([99, 100, 100, 1000, 1100], new[] { 99, 99.6f, 101, 1049, 1050 }.Select(Sheet.Nice.GetValue));

    /// <summary>
    /// Absolute input supplies the totals and the steps are their differences; Interval input
    /// supplies the steps and the totals are their running sum from 0. So 10, 20, 30 become 0, 10,
    /// 30, 60. In the manual cases the authored 5 and 7 set the length, not the count of 3.
    /// </summary>
    [Theory]
    [InlineData(ValueGenerator.GenerationMode.Procedural, ValueGenerator.InputType.Absolute, "10 20 30 40", "10 10 10")]
    [InlineData(ValueGenerator.GenerationMode.Procedural, ValueGenerator.InputType.Interval, "0 10 30 60", "10 20 30")]
    [InlineData(ValueGenerator.GenerationMode.Manual, ValueGenerator.InputType.Absolute, "5 7", "2")]
    [InlineData(ValueGenerator.GenerationMode.Manual, ValueGenerator.InputType.Interval, "0 5 12", "5 7")]
    public void A_table_holds_totals_and_the_steps_between_them(
        ValueGenerator.GenerationMode mode, ValueGenerator.InputType input, string totals, string steps)
    {
        var table = Sheet.Table.Compute(3, mode, input);

        Assert.Equal((totals, steps), (string.Join(' ', table.Absolutes), string.Join(' ', table.Intervals)));
    }

    [Fact]
    public void A_price_follows_the_level_only_by_a_formula_and_warns_when_it_is_asked_amiss()
    {
        PriceField[] fields = [Sheet.Rising, Sheet.Fixed, new()];

        // Comparing runs the lazy query, so the prices are asked for before the log is read.
        // Rising takes index 2 as level 3, hence 30, and logs nothing; the fixed and the free
        // price each add a warning, in array order.
        Assert.Equal([30, 7, 0], fields.Select(field => field.GetPrice(2).Get()));
        Assert.Equal(
            ["you try to specify a level for a non leveled price", "you are getting the price from a Free pricing"],
            _engine.Log.Select(entry => entry.Message));
    }

    private static FormulaSheet Sheet => Assets.Load<FormulaSheet>("test/curve");

    public sealed class FormulaSheet : SettingsAsset
    {
        /// <summary>
        /// The initial values stand wherever the authored sheet leaves a setting out.
        /// </summary>
        public FormulaField Nice = new();
        public ValueGenerator Table = new();
        public PriceField Rising = new();
        public PriceField Fixed = new();
    }
}
