using System.Globalization;
using Parlot.Fluent;
using static Parlot.Fluent.Parsers;

namespace DrumvaleTools.Core.ValueGeneration;

/// <summary>
/// The formula language, with the decimal and list separators of the current culture. Truth is any number above 0.
/// </summary>
internal static class FormulaEvaluator
{
    private static readonly Dictionary<(char Decimal, string List), Parser<double>> Grammars = [];

    private static bool _isChecking;
    private static bool _checksHighEnd;

    public static bool TryEvaluate(string text, out double result)
    {
        var culture = CultureInfo.CurrentCulture;
        var separators = (Decimal: culture.NumberFormat.NumberDecimalSeparator[0], List: culture.TextInfo.ListSeparator);
        if (!Grammars.TryGetValue(separators, out var grammar))
            Grammars[separators] = grammar = Grammar(separators.Decimal, separators.List);
        return grammar.TryParse(text.Replace(culture.NumberFormat.NegativeSign, "-").Trim(), out result);
    }

    /// <summary>Whether the text is a formula, found without drawing a random number, so that a seeded run repeats.</summary>
    public static bool CanRead(string text) => TryCheck(text, highEnd: false, out _);

    /// <summary>
    /// Works the formula out without drawing a random number, so that a seeded run repeats: each <c>rand</c> gives the low or
    /// the high end of what it may draw.
    /// </summary>
    public static bool TryCheck(string text, bool highEnd, out double result)
    {
        (_isChecking, _checksHighEnd) = (true, highEnd);
        try
        {
            return TryEvaluate(text, out result);
        }
        finally
        {
            _isChecking = false;
        }
    }

    private static Parser<double> Grammar(char decimalSeparator, string listSeparator)
    {
        // A minus may begin the formula or follow a bracket, never an operator; the argument separator is one.
        var expression = Deferred<double>();
        var afterOperator = Deferred<double>();

        // A number too large to hold, such as 1e309, would be read as infinity.
        var number = Terms.Number<double>(
            NumberOptions.AllowDecimalSeparator | NumberOptions.AllowExponent, decimalSeparator, groupSeparator: '_')
            .When((_, value) => double.IsFinite(value));
        var name = Terms.Identifier().Then(identifier => identifier.ToString());
        var arguments = expression.Else(0.0).And(ZeroOrMany(Terms.Text(listSeparator).SkipAnd(afterOperator.Else(0.0))))
            .Then<double[]>(list => [list.Item1, .. list.Item2]);
        var call = name.And(Between(Terms.Char('('), arguments, Terms.Char(')')))
            .Then(found => Call(found.Item1, found.Item2))
            .When((_, value) => value.HasValue)
            .Then(value => value!.Value);
        var operand = OneOf(number, call, name.Then(Constant), Between(Terms.Char('('), expression, Terms.Char(')')));

        var power = Deferred<double>();
        var negation = Deferred<double>();
        negation.Parser = OneOf(Terms.Text("!").Or(Terms.Text("not ")).SkipAnd(negation).Then(a => Number(!IsTrue(a))), power);
        power.Parser = operand.And(Terms.Char('^').SkipAnd(negation).Else(1.0)).Then(x => Math.Pow(x.Item1, x.Item2));
        var product = Chain(negation, negation, ("*", (a, b) => a * b), ("/", (a, b) => a / b));

        // Only the first term of a sum may carry a sign.
        var plus = OneOf(Terms.Char('+').SkipAnd(product), product);
        var signed = OneOf(Terms.Char('-').SkipAnd(product).Then(a => -a), plus);
        (string, Func<double, double, double>)[] sums = [("+", (a, b) => a + b), ("-", (a, b) => a - b)];
        var sum = (Chain(signed, product, sums), Chain(plus, product, sums));
        var comparison = Rank(sum,
            ("==", (a, b) => Number(a == b)), ("!=", (a, b) => Number(a != b)),
            ("<=", (a, b) => Number(a <= b)), (">=", (a, b) => Number(a >= b)),
            ("<", (a, b) => Number(a < b)), (">", (a, b) => Number(a > b)));
        var all = Rank(comparison, ("&&", And), ("and ", And));
        var either = Rank(all, ("xor ", (a, b) => Number(IsTrue(a) ^ IsTrue(b))));
        (expression.Parser, afterOperator.Parser) = Rank(either, ("||", Or), ("or ", Or));
        return expression.Eof();
    }

    /// <summary>
    /// Operators of equal rank over the next tighter one, in two forms: one that begins a formula or a bracket, and one
    /// that follows an operator.
    /// </summary>
    private static (Parser<double> AtStart, Parser<double> AfterOperator) Rank(
        (Parser<double> AtStart, Parser<double> AfterOperator) tighter,
        params (string Symbol, Func<double, double, double> Apply)[] operators) =>
        (Chain(tighter.AtStart, tighter.AfterOperator, operators),
            Chain(tighter.AfterOperator, tighter.AfterOperator, operators));

    /// <summary>Operators of equal rank, applied from left to right.</summary>
    private static Parser<double> Chain(
        Parser<double> first, Parser<double> next, params (string Symbol, Func<double, double, double> Apply)[] operators)
    {
        var anyOperator = OneOf([.. operators.Select(op => Terms.Text(op.Symbol).Then(_ => op.Apply))]);
        return first.And(ZeroOrMany(anyOperator.And(next)))
            .Then(chain => chain.Item2.Aggregate(chain.Item1, (total, step) => step.Item1(total, step.Item2)));
    }

    private static double Constant(string name) => name switch
    {
        "e" => Math.E,
        "pi" => Math.PI,
        "r2d" => 180 / Math.PI,
        "d2r" => Math.PI / 180,
        "true" => 1,
        _ => 0,
    };

    private static double? Call(string function, IReadOnlyList<double> arguments)
    {
        var (a, b, c) = (arguments.ElementAtOrDefault(0), arguments.ElementAtOrDefault(1), arguments.ElementAtOrDefault(2));
        return function switch
        {
            "sin" => Math.Sin(a),
            "cos" => Math.Cos(a),
            "tan" => Math.Tan(a),
            "asin" => Math.Asin(a),
            "acos" => Math.Acos(a),
            "atan" => Math.Atan(a),
            "atan2" => Math.Atan2(a, b),
            "abs" => Math.Abs(a),
            "floor" => Math.Floor(a),
            "ceil" => Math.Ceiling(a),
            "round" => Math.Round(a),
            "min" => Math.Min(a, b),
            "max" => Math.Max(a, b),
            "exp" => Math.Exp(a),
            "ln" => Math.Log(a),
            "log10" => Math.Log10(a),
            "sqrt" => Math.Sqrt(a),
            "pow" => Math.Pow(a, b),
            "lerp" => a + (b - a) * c,
            "rand" when _isChecking => (arguments.Count < 2, _checksHighEnd) switch
            {
                (true, false) => 0,
                (true, true) => a,
                (false, false) => a,
                (false, true) => b,
            },
            "rand" => arguments.Count < 2 ? GlobalRandom.Value * a : a + GlobalRandom.Value * (b - a),
            "clamp" => a < b ? b : Math.Min(a, c),
            "clamp01" => Math.Clamp(a, 0, 1),
            _ => null,
        };
    }

    private static double And(double a, double b) => Number(IsTrue(a) && IsTrue(b));

    private static double Or(double a, double b) => Number(IsTrue(a) || IsTrue(b));

    private static bool IsTrue(double value) => value > 0;

    private static double Number(bool truth) => truth ? 1 : 0;
}
