namespace Gameplay;

/// <summary>Shoved along by an effect, which the enemy must not resist by avoiding its neighbours.</summary>
public sealed class PushedState(EnemyMover mover) : AiState
{
    public override void OnEnter()
    {
        mover.Move(true);
        mover.EnableLocalAvoidance(false);
    }

    public override void OnExit()
    {
        mover.Move(true);
        mover.EnableLocalAvoidance(true);
    }
}
