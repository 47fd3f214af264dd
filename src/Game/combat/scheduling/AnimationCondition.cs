namespace Gameplay.Combat;

/// <summary>Whether an attack hits on the markers of a clip, and of which, or at once.</summary>
public struct AnimationCondition
{
    public bool IsAnimatedAttack;
    public CombatAnimation AttackType;
}
