namespace Gameplay.Combat;

/// <summary>The element of a hit, which decides the ailment it can inflict.</summary>
public enum DamageType
{
    Default,
    Physical,
    Cold,
    Fire,
    Ligthning,
    Acid,
}
