namespace Gameplay.Combat;

/// <summary>Whether a hit came of fighting or was dealt by the game's flow.</summary>
public enum CombatContext
{
    InCombat,
    Scripted,
}
