/*
 * Entering halts the mover and starts the attacks, and leaving stops them, so that their run is
 * tied to this state.
 */
using Gameplay.CharacterController;
using Gameplay.Combat;

namespace Gameplay;

/// <summary>Stands and lets the agent's attack scheduler run.</summary>
public class AttackState(IAgentMovement mover, CombatAgent combat, bool tryOrientTowardTarget, Transform? target) : AiState
{
    public override void OnEnter()
    {
        mover.Move(false);
        combat.Animation.OnEnterAttackState();
        combat.Attack.StartAttack();
    }

    public override void OnUpdate(float dt)
    {
        if (tryOrientTowardTarget)
        {
            mover.TurnTowards(target);
        }
    }

    public override void OnExit()
    {
        combat.Attack.StopAttack();
        if (tryOrientTowardTarget)
        {
            // Undoes TurnTowards under the same flag, so that the facing forced here does not
            // carry over into the next state.
            mover.StopForceOrientation();
        }
    }
}
