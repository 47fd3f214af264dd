namespace Gameplay.Combat;

/// <summary>Whose side something is on and, for an enemy, of which kind it is.</summary>
public readonly record struct CombatOwnerInfo(bool IsPlayer, EnemyArchetype Archetype = EnemyArchetype.BaseT1);
