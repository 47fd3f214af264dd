namespace Gameplay.Combat;

/// <summary>An attack that can be scheduled: its definition, and the point from which its range is measured.</summary>
public sealed record AttackData(RootAttackSettings Settings, IOrigin AttackRefOrigin);
