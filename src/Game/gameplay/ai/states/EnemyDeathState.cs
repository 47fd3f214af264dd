namespace Gameplay;

/// <summary>The last state of an enemy's life.</summary>
public sealed class EnemyDeathState(Enemy enemy) : AiState
{
    public override void OnEnter() => enemy.Die();
}
