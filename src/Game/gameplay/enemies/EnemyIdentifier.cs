namespace Gameplay;

/// <summary>Tells which kind of enemy a body is.</summary>
public sealed class EnemyIdentifier : Component
{
    public EnemyType Type;
    public EnemyArchetype Archetype;
}
