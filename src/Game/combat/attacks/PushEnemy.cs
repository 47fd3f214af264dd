namespace Gameplay.Combat;

/// <summary>The volume before a dashing agent in which enemies stop resisting. Its object is active only during a dash.</summary>
public sealed class PushEnemy : Component, ITriggerListener
{
    private readonly List<Enemy> enemyList = [];

    public void OnTriggerEntered(Collider other)
    {
        if (other.Get<Enemy>() is { } enemy)
        {
            enemyList.Add(enemy);
            Switch<PushedState>(enemy);
        }
    }

    public void OnTriggerLeft(Collider other)
    {
        if (other.Get<Enemy>() is { } enemy)
        {
            enemyList.Remove(enemy);
            Switch<FollowState>(enemy);
        }
    }

    protected override void OnStart() => Owner.SetActive(false);

    protected override void OnDisable()
    {
        enemyList.ForEach(Switch<FollowState>);
        enemyList.Clear();
    }

    // The dash's own blast kills enemies that are still listed, and the dead must not get up to follow.
    private static void Switch<TState>(Enemy enemy)
        where TState : AiState
    {
        if (enemy.StillExists() && enemy.Combat.IsValidAndAlive())
        {
            enemy.Brain.Fsm?.TransitionTo<TState>();
        }
    }
}
