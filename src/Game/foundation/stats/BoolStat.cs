/*
 * Votes are kept by name in a dictionary, and each vote set or removed recomputes Value at once,
 * so reading it needs no scan.
 */
namespace Quillon.Stats;

/// <summary>A yes or no decided by named votes. It reads as its default until the first vote.</summary>
public sealed class BoolStat(BoolStat.BoolMode mode = BoolStat.BoolMode.AllTrue, bool defaultValue = true)
{
    private readonly Dictionary<string, bool> modifiers = [];

    public enum BoolMode
    {
        AllTrue,
        AtLeastOne,
    }

    public bool Value { get; private set; } = defaultValue;

    public bool SetOrAddModifier(string name, bool value)
    {
        modifiers[name] = value;
        UpdateValue();
        return true;
    }

    public bool RemoveModifier(string name)
    {
        if (!modifiers.Remove(name))
            return false;
        UpdateValue();
        return true;
    }

    public string ToExplicitString() =>
        $"{Value} because : " + string.Concat(modifiers.Select(vote => $"{vote.Key}:{vote.Value} | "));

    /// <summary>
    /// One true and one false vote give false under AllTrue and true under AtLeastOne. Once the
    /// last vote is removed, AllTrue gives true and AtLeastOne false, whatever defaultValue was.
    /// </summary>
    private void UpdateValue() =>
        Value = mode == BoolMode.AllTrue ? !modifiers.ContainsValue(false) : modifiers.ContainsValue(true);
}
