namespace Gameplay.Combat;

/// <summary>The lasting harms that a hit can leave.</summary>
[Flags]
public enum AilmentType
{
    Bleed = 1,
    Freeze = 2,
    Burn = 8,
    Shock = 16,
    Poison = 32,
    Hinder = 1024,
    Stagger = 2048,
}
