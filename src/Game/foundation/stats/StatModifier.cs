namespace Quillon.Stats;

/// <summary>One group of named entries folded into a total. Each source adds and removes its own entry by name.</summary>
public sealed class StatModifier(StatModifier.ModificationType type)
{
    private readonly Dictionary<string, float> modifiers = [];
    private float totalModifier;
    private bool hasChange = true;

    public event Action? ModifierChanged;

    public enum ModificationType
    {
        Additive,
        Multiplicative,

        /// <summary>Each entry is a percentage to add; they compound.</summary>
        AdditivePercentage,

        /// <summary>Each entry is the percentage to keep: 50 halves the value.</summary>
        Percentage,
    }

    public float TotalModifier
    {
        get
        {
            if (hasChange)
                totalModifier = GetTotalModifier();
            hasChange = false;
            return totalModifier;
        }
    }

    /// <summary>Adds an entry. One that is already there keeps its value, unless <paramref name="replace"/> is set.</summary>
    public void AddModifier(string key, float value, bool replace = false)
    {
        if (!modifiers.TryAdd(key, value) && replace)
            modifiers[key] = value;
        Announce();
    }

    public void RemoveModifier(string key)
    {
        if (modifiers.Remove(key))
            Announce();
    }

    public void Clear()
    {
        modifiers.Clear();
        Announce();
    }

    public float GetTotalModifier()
    {
        var total = type is >= ModificationType.Multiplicative and <= ModificationType.Percentage ? 1f : 0f;
        foreach (var entry in modifiers.Values)
        {
            total = type switch
            {
                ModificationType.Additive => total + entry,
                ModificationType.Multiplicative => total * entry,
                ModificationType.AdditivePercentage => total * (1 + entry / 100),
                ModificationType.Percentage => total * (entry / 100),
                _ => 0,
            };
        }
        return total;
    }

    public override string ToString() => $"{type} {TotalModifier}, modifier count {modifiers.Count}";

    private void Announce()
    {
        hasChange = true;
        ModifierChanged?.Invoke();
    }
}
