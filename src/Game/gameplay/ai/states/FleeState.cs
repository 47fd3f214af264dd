/*
 * Entering raises top speed and move animation by one factor and sets the destination; ticks
 * refresh the speed, and leaving removes both boosts.
 */
using Gameplay.Combat;

namespace Gameplay;

/// <summary>A boss runs up the stair, to arrive facing down it.</summary>
public sealed class FleeState(EnemyMover mover, CombatAgent combat, Stair stair, Transform fleeFromTarget, float heightTarget)
    : AiState
{
    /// <summary>
    /// Both boosts are added and removed under this key, so a mismatch would leave one on after the
    /// state ends.
    /// </summary>
    private const string Key = "flee";
    private const float FleeSpeedFactor = 3;

    public override void OnEnter()
    {
        mover.Speed.Max.Modifier.MultiplicativeModifier.AddModifier(Key, FleeSpeedFactor);
        combat.Animation.MoveAnimationSpeed.Modifier.MultiplicativeModifier.AddModifier(Key, FleeSpeedFactor);
        mover.Move(true);
        combat.Animation.Move();
        // Taken once, on entry: a hero at height 3 with a heightTarget of 5 gives 8, even if the
        // hero then climbs.
        var height = fleeFromTarget.Position.Y + heightTarget;
        mover.SetDestination(stair.GetPositionAt(height, 0), stair.GetGroundTangent(height, false).WithY(0));
    }

    public override void OnUpdate(float dt) => mover.UpdateSpeed();

    public override void OnExit()
    {
        combat.Animation.MoveAnimationSpeed.Modifier.MultiplicativeModifier.RemoveModifier(Key);
        mover.Speed.Max.Modifier.MultiplicativeModifier.RemoveModifier(Key);
    }
}
