namespace Gameplay;

/// <summary>The hero walks up the stair; its body does the rest.</summary>
public sealed class ClimbState(Player player) : AiState
{
    public override void OnEnter()
    {
        player.Mover.Move(true);
        player.Combat.Animation.Move();
        player.Mover.Speed.SetNormalizeValue(1);
        player.SetActiveNavMeshCut(false);
    }
}
