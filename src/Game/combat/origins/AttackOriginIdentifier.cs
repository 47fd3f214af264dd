namespace Gameplay.Combat;

/// <summary>Marks its object as one of a body's attack origins.</summary>
public sealed class AttackOriginIdentifier : Component
{
    public AttackOriginId Id;
}
