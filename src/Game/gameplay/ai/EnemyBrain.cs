/*
 * Builds the enemy's states and moves between them on the ticks of the base Brain. Initialise must
 * come before Create, because the states take their mover, combat agent and hero from Enemy and
 * Player. A tick updates the current state first, then weighs following against attacking, then
 * ends a destabilised state that is done. Death arrives through OnDeath, outside the tick.
 */
using FSM;

namespace Gameplay;

/// <summary>Walks an enemy down to the hero and attacks; follows again when the hero gets behind it or far away.</summary>
public class EnemyBrain : Brain
{
    public const float MAX_DISTANCE_FROM_PLAYER = 15;

    /// <summary>How far above the hero the enemy aims on the stair.</summary>
    [Serialized] private float _heigthDeltaFromTarget = 0.2f;
    [Serialized] private bool _orientDuringAttack;
    [Serialized] private bool _useForwardHasConditionToAttack = true;

    public Player Player { get; private set; } = null!;

    public Enemy Enemy { get; private set; } = null!;

    protected override string ClockName => "EnemyAI";

    protected static Stair Stair => GameLoop.Module<StairModule>().Stair;

    protected Vector3 ToPlayer => Player.Mover.Transform.Position - Transform.Position;

    public void Initialise(Enemy enemy, Player player)
    {
        Enemy = enemy;
        Player = player;
    }

    protected override FiniteStateMachine<AiState> CreateFsm()
    {
        var hero = Player.Mover.Transform;
        var fsm = new FiniteStateMachine<AiState>();
        fsm.AddState(new FollowState(Enemy.Mover, Enemy.Combat, hero, Stair, _heigthDeltaFromTarget));
        fsm.AddState(new AttackState(Enemy.Mover, Enemy.Combat, _orientDuringAttack, hero));
        fsm.AddState(new DestabilizedState(Enemy.Mover, 1));
        fsm.AddState(new PushedState(Enemy.Mover));
        fsm.AddState(new EnemyDeathState(Enemy));
        fsm.Initialise<FollowState>();
        return fsm;
    }

    protected override bool UpdateBrain(float dt)
    {
        if (!base.UpdateBrain(dt))
        {
            return false;
        }

        // Comes after the base call, because FollowState sets its destination in that update and
        // Pursue then asks whether it has been reached.
        Pursue();
        if (Fsm.CurrentState is DestabilizedState { IsDone: true })
        {
            Fsm.TransitionTo<FollowState>();
        }

        return true;
    }

    /// <summary>
    /// Entering the death state calls Enemy.Die, which also makes this brain inactive, so later
    /// ticks change nothing.
    /// </summary>
    protected override void OnDeath() => Fsm.TransitionTo<EnemyDeathState>();

    /// <summary>Takes the step from following to attacking, or back, when it is due.</summary>
    protected void Pursue()
    {
        switch (Fsm.CurrentState)
        {
            case FollowState when Enemy.Mover.HasReachDestination():
                Fsm.TransitionTo<AttackState>();
                break;
            case AttackState when ShouldFollowPlayer():
                Fsm.TransitionTo<FollowState>();
                break;
        }
    }

    /// <summary>
    /// The dot product is negative when the hero is behind the enemy, and it counts only if the
    /// flag is on. Distances are compared squared, which saves a root: a hero 16 away gives 256
    /// &gt; 225, so the enemy follows.
    /// </summary>
    private bool ShouldFollowPlayer() =>
        (_useForwardHasConditionToAttack && Vector3.Dot(Transform.Forward, ToPlayer) < 0)
        || ToPlayer.LengthSquared() > MAX_DISTANCE_FROM_PLAYER * MAX_DISTANCE_FROM_PLAYER;
}
