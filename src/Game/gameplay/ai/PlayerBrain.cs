/*
 * Each tick probes the stair ahead, then chooses between climbing and fighting from that probe,
 * any requested attack and the state of the hero's attacks. Initialise sets the hero, the memory
 * and the sensor before it calls Create, since the states and the ticks use them. The hero starts
 * out climbing.
 */
using FSM;
using Gameplay.CharacterController;

namespace Gameplay;

/// <summary>Climbs until an enemy is in the way or a card is played, fights, and climbs on once the way stays clear.</summary>
public sealed class PlayerBrain : Brain
{
    [Serialized, Distance] private float _castDistance = 1;
    [Serialized, Distance] private float _castSize = 1;
    [Serialized, Seconds] private float _waitDelayBeforeClimbingAfterAttack = 1;

    private AiSensor _sensor = null!;
    private AiContextInfo _contextInfo = new();

    public Player Player { get; private set; } = null!;

    protected override string ClockName => "PlayerAiBrain";

    /// <summary>
    /// TimeSinceCanProgressFromAttackState holds a point on the brain's clock, not a length, so the
    /// subtraction gives the time passed. With the default delay of 1, a way that cleared at 12.0
    /// allows climbing once the clock is past 13.0.
    /// </summary>
    private bool IsDoneFighting =>
        !Player.Combat.Attack.NeedsToAttack()
        && _contextInfo.CanProgress
        && Clock.Time - _contextInfo.TimeSinceCanProgressFromAttackState > _waitDelayBeforeClimbingAfterAttack;

    public void Initialise(Player player)
    {
        Player = player;
        _contextInfo = new AiContextInfo();
        _sensor = new AiSensor(GameLoop.Module<StairModule>().Stair, Transform, _castDistance, _castSize);
        Create();
    }

    protected override FiniteStateMachine<AiState> CreateFsm()
    {
        var fsm = new FiniteStateMachine<AiState>();
        fsm.AddState(new ClimbState(Player));
        fsm.AddState(new PlayerAttackState(Player));
        fsm.AddState(new DestabilizedState(Player.Mover, 1));
        fsm.AddState(new PlayerDeathState(Player));
        fsm.Initialise<ClimbState>();
        return fsm;
    }

    protected override bool UpdateBrain(float dt)
    {
        if (!base.UpdateBrain(dt))
        {
            return false;
        }

        // Runs before the switch, so that the choice rests on this tick's probe and not on the
        // last one's.
        LookAhead();
        switch (Fsm.CurrentState)
        {
            case ClimbState when Input.TriggerAttack || !_contextInfo.CanProgress:
                // Spent here, or the same request would start another fight at the next tick in
                // ClimbState.
                Input.TriggerAttack = false;
                Fsm.TransitionTo<PlayerAttackState>();
                break;
            case PlayerAttackState when IsDoneFighting:
            case DestabilizedState { IsDone: true }:
                Fsm.TransitionTo<ClimbState>();
                break;
        }

        return true;
    }

    protected override void OnDeath() => Fsm.TransitionTo<PlayerDeathState>();

    private void LookAhead()
    {
        var wasClear = _contextInfo.CanProgress;
        _contextInfo.CanProgress = !_sensor.HasEnemyFront();
        // Stamps only the change from blocked to clear. Stamping every clear tick would keep
        // moving the start of the wait, and the delay would never run out.
        if (!wasClear && _contextInfo.CanProgress && Fsm.CurrentState is AttackState)
        {
            _contextInfo.TimeSinceCanProgressFromAttackState = Clock.Time;
        }
    }
}
