using DrumvaleTools.Horalis;
using Gameplay.CharacterController;
using Quillon.Stats;

namespace Gameplay.Combat;

/// <summary>A fighting character, as attacks and reactions see it.</summary>
public interface ICombatAgent : ICombatEntity
{
    StatPoolValue Hp { get; }

    CombatStats Stats { get; }

    SceneObject SceneObject { get; }

    Collider Collider { get; }

    Clock Clock { get; }

    AttackOriginMaster AttackOriginMaster { get; }

    AgentAnimation Animation { get; }

    IAgentMovement Mover { get; }

    /// <summary>The factor on all the damage it deals.</summary>
    FloatStat Damage { get; }

    /// <summary>The factor on its critical multipliers.</summary>
    FloatStat Critical { get; }
}
