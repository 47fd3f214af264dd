using DrumvaleTools.Horalis;
using Gameplay.CharacterController;

namespace Gameplay.Combat;

/// <summary>An enemy's combat agent: it always goes for the hero, on the clock that all enemies share.</summary>
public sealed class EnemyCombatAgent : CombatAgent
{
    [Serialized] private EnemyMover _mover = null!;

    public EnemyIdentifier EnemyIdentifier => field ??= Get<EnemyIdentifier>()!;

    public override IAgentMovement Mover => _mover;

    protected override CombatOwnerInfo GetOwnerInfo() => new(IsPlayer: false, EnemyIdentifier.Archetype);

    protected override Clock GetClock() => EnemyMaster.SharedClock;

    protected override IAttacker CreateAttackModule() => CreateAttackModule(new DirectPlayerProvider());
}
