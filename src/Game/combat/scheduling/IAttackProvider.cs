namespace Gameplay.Combat;

/// <summary>Chooses an agent's next ordinary attack.</summary>
public interface IAttackProvider
{
    /// <summary>Null for an agent without attacks.</summary>
    AttackData? GetAttackData();
}
