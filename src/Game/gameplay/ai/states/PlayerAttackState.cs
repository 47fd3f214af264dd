namespace Gameplay;

/// <summary>The hero stands its ground and fights, closing the stair to enemies.</summary>
public sealed class PlayerAttackState(Player player)
    : AttackState(player.Mover, player.Combat, tryOrientTowardTarget: false, target: null)
{
    public override void OnEnter()
    {
        base.OnEnter();
        player.SetActiveNavMeshCut(true);
    }
}
