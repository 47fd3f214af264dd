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
        // A point or a size is limited in each of its coordinates.
        if (value is Vector3 vector && node.IsList && node.Items.Count == 3)
            return [.. ProblemsOf(node.Items[0], vector.X), .. ProblemsOf(node.Items[1], vector.Y), .. ProblemsOf(node.Items[2], vector.Z)];

        if (value is not (int or long or float or double))
            return [];

        var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        return Admits(number) ? [] : node.Error($"{Wanted()}, but is {MessageText.Quoted(node.Text)}").Problems;
    }

    /// <summary>Whether the number is within the limits. A number that is none at all (NaN) fails both comparisons.</summary>
    public bool Admits(double number) => (AllowsLowest ? number >= Lowest : number > Lowest) && number <= Highest;

    /// <summary>
    /// The number itself when it is within the limits, else the nearest that is: for a value worked out in play, which no
    /// check of content can have seen. An infinity is held to the greatest finite number, and none at all (NaN) to the lowest.
    /// </summary>
    public float Hold(float number)
    {
        if (float.IsFinite(number) && Admits(number))
            return number;

        var bound = number > Lowest ? (float)Math.Min(Highest, float.MaxValue) : (float)Lowest;
        if (Admits(bound))
            return bound;
        return number > Lowest ? MathF.BitDecrement(bound) : MathF.BitIncrement(bound);
    }

    /// <summary>What the limits ask, as in "must be from 0 to 60".</summary>
    public string Wanted() => (double.IsPositiveInfinity(Highest), AllowsLowest) switch
    {
        (true, _) => $"must {(AllowsLowest ? "not be below" : "be above")} {Lowest.ToString(CultureInfo.InvariantCulture)}",
        (false, true) => $"must be from {Lowest.ToString(CultureInfo.InvariantCulture)} to {Highest.ToString(CultureInfo.InvariantCulture)}",
        (false, false) => $"must be above {Lowest.ToString(CultureInfo.InvariantCulture)} and at most {Highest.ToString(CultureInfo.InvariantCulture)}",
    };
}

/// <summary>A number that content may not set below a least value: a cost, a count, a duration, a speed.</summary>
public sealed class AtLeastAttribute(double lowest) : LimitAttribute(lowest, double.PositiveInfinity);

/// <summary>A number that content must set above a value: a rate, a period or a divisor, which at 0 never ends.</summary>
public sealed class AboveAttribute(double lowest) : LimitAttribute(lowest, double.PositiveInfinity, allowsLowest: false);

/// <summary>A number from 0 to 1: a chance, or a share of a whole.</summary>
public sealed class FractionAttribute() : LimitAttribute(0, 1);

/// <summary>
/// A time in seconds that the game waits or plays for: a duration, a delay, a cooldown, a lifetime. A run takes minutes, so
/// nothing that it waits for may take longer than <see cref="Most"/>.
/// </summary>
public sealed class SecondsAttribute() : LimitAttribute(0, Most)
{
    public const double Most = 60;
}

/// <summary>A time in seconds that passes again and again, such as how often a brain thinks: above 0, and no longer than a wait.</summary>
public sealed class PeriodAttribute() : LimitAttribute(0, SecondsAttribute.Most, allowsLowest: false);

/// <summary>
/// A distance in the world, in metres: a range, a radius, a reach. A turn of the stair is a few metres across, so
/// <see cref="Most"/> is farther than any fight can see.
/// </summary>
public sealed class DistanceAttribute() : LimitAttribute(0, Most)
{
    public const double Most = 100;
}

/// <summary>How many things the game builds, spawns or keeps at once from one number: copies, enemies, shots, a pool.</summary>
public sealed class CountAttribute() : LimitAttribute(0, Most)
{
    public const double Most = 1000;
}

/// <summary>
/// A number whose useful span is its own, narrower than its kind's: how many chunks away the world is built, how wide the
/// stair is. Some may not be the lowest itself: a walking speed of 0 never reaches a foe.
/// </summary>
public sealed class WithinAttribute(double lowest, double highest, bool allowsLowest = true) : LimitAttribute(lowest, highest, allowsLowest);

/// <summary>
/// How many times a size or a pace is taken: how much wider a piece is at its top, how much faster a body's clips play. A
/// body many times its own size or pace is already past what can be meant, and by <see cref="Most"/> nothing is left to see.
/// </summary>
public sealed class FactorAttribute() : LimitAttribute(0, Most)
{
    public const double Most = 100;
}
