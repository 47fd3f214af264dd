namespace Gameplay;

/// <summary>The hero has fallen, and the run is lost.</summary>
public sealed class PlayerDeathState(Player player) : AiState
{
    public override void OnEnter() => player.Die();
}
