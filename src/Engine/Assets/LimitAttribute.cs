using System.Collections;
using System.Globalization;

namespace Newel.Engine;

/// <summary>
/// The numbers that a member may be given in content, so that one which cannot be meant, such as a negative cost, is refused
/// with its file and line. On a list it limits each item. Saves and clones are not checked: it guards what an author writes.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class LimitAttribute(double lowest, double highest, bool allowsLowest = true) : Attribute
{
    public double Lowest { get; } = lowest;

    public double Highest { get; } = highest;

    /// <summary>Whether <see cref="Lowest"/> itself may be given, or only numbers above it.</summary>
    public bool AllowsLowest { get; } = allowsLowest;

    /// <summary>Throws <see cref="ContentNode.Error"/> for each number of the value that is outside the limits.</summary>
    internal void Check(ContentNode node, object? value)
    {
        var problems = new List<string>();
        if (value is IList items && node.IsList && node.Items.Count == items.Count)
        {
            for (var i = 0; i < items.Count; i++)
                problems.AddRange(ProblemsOf(node.Items[i], items[i]));
        }
        else
        {
            problems.AddRange(ProblemsOf(node, value));
        }

        if (problems.Count > 0)
            throw new ContentException(problems);
    }

    private IEnumerable<string> ProblemsOf(ContentNode node, object? value)
    {
        if (value is not (int or long or float or double))
            return [];

        // A number that is none at all (NaN) fails both comparisons, and so is refused too.
        var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        var aboveLowest = AllowsLowest ? number >= Lowest : number > Lowest;
        return aboveLowest && number <= Highest ? [] : node.Error($"{Wanted()}, but is {node.Text}").Problems;
    }

    private string Wanted() => double.IsPositiveInfinity(Highest)
        ? $"must {(AllowsLowest ? "not be below" : "be above")} {Lowest.ToString(CultureInfo.InvariantCulture)}"
        : $"must be from {Lowest.ToString(CultureInfo.InvariantCulture)} to {Highest.ToString(CultureInfo.InvariantCulture)}";
}

/// <summary>A number that content may not set below a least value: a cost, a count, a duration, a speed.</summary>
public sealed class AtLeastAttribute(double lowest) : LimitAttribute(lowest, double.PositiveInfinity);

/// <summary>A number that content must set above a value: a rate, a period or a divisor, which at 0 never ends.</summary>
public sealed class AboveAttribute(double lowest) : LimitAttribute(lowest, double.PositiveInfinity, allowsLowest: false);

/// <summary>A number from 0 to 1: a chance, or a share of a whole.</summary>
public sealed class FractionAttribute() : LimitAttribute(0, 1);
