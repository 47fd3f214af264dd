namespace Quillon.Stats;

/// <summary>The five modifier groups of one stat. It may be filled before the stat exists.</summary>
public sealed class StatMasterModifier
{
    public readonly StatModifier MultiplicativeModifier = new(StatModifier.ModificationType.Multiplicative);
    public readonly StatModifier PercentageModifier = new(StatModifier.ModificationType.Percentage);
    public readonly StatModifier AdditivePercentageModifier = new(StatModifier.ModificationType.AdditivePercentage);
    public readonly StatModifier PreAdditiveModifier = new(StatModifier.ModificationType.Additive);
    public readonly StatModifier PostAdditiveModifier = new(StatModifier.ModificationType.Additive);

    /// <summary>Recomputes the stat that was bound last.</summary>
    [NotSerialized] public Action? Changed;

    private static readonly ModifierType[] Groups = Enum.GetValues<ModifierType>();

    public StatMasterModifier(Action? updated = null) => Init(updated);

    /// <summary>Subscribes <paramref name="updated"/>, and then <see cref="Changed"/>, to all five groups.</summary>
    public void Init(Action? updated = null)
    {
        foreach (var type in Groups)
        {
            var group = GetModifierByType(type);
            group.ModifierChanged += updated;

            // A stat bound earlier is listening already, and must still hear each change only once.
            group.ModifierChanged -= Changed;
            group.ModifierChanged += Changed;
        }
    }

    public StatModifier GetModifierByType(ModifierType type) => type switch
    {
        ModifierType.Percentage => PercentageModifier,
        ModifierType.AdditivePercentage => AdditivePercentageModifier,
        ModifierType.PreAdditive => PreAdditiveModifier,
        ModifierType.PostAdditive => PostAdditiveModifier,
        _ => MultiplicativeModifier,
    };

    public void Clear()
    {
        foreach (var type in Groups)
            GetModifierByType(type).Clear();
    }

    public override string ToString() =>
        $"{base.ToString()}\n Multiplicative = {MultiplicativeModifier}\n AdditivePercentage = {AdditivePercentageModifier}" +
        $"\n Percentage = {PercentageModifier}\n PreAdditive = {PreAdditiveModifier}\n PostAdditive = {PostAdditiveModifier}";
}
