/*
 * Moves an enemy by steering a NavigationFollower. The votes in _canMove, cast by Move and by the
 * shared enemy clock, decide whether it may walk, and Speed.Max times the clock's rate decides how
 * fast. OnEnable builds fresh votes and a fresh Speed before it subscribes to the clock, and
 * OnDisable ends the subscriptions. Rotation belongs to the follower until ForceSmoothOrientation
 * hands it to OnFrame, and StopForceOrientation gives it back.
 */
using DrumvaleTools.Core.Helpers;
using Gameplay.CharacterController;
using Quillon.Stats;

namespace Gameplay;

/// <summary>An enemy's body: it drives a navigation follower at the pace that its <see cref="Speed"/> allows.</summary>
[ExecutionOrder(AgentAnimation.BodyOrder)]
public class EnemyMover : Component, IAgentMovement, IHaveSpeed
{
    private const float TurnPerFrame = 0.125f;

    [Serialized] private RigidBody? _rbody;
    [Serialized] private NavigationFollower _pathFinding = null!;
    [Serialized, AtLeast(0)] private float _maxSpeed = 3;
    [Serialized] private bool _useLocalAvoidance = true;
    [Serialized, Distance] private float _reachDestinationDistance = 0.5f;

    private float _distanceTreshold;
    private BoolStat _canMove = NewVotes();
    private Vector3 _desiredDirection;

    public RigidBody? Body => _rbody;

    public NavigationFollower PathFinding => _pathFinding;

    /// <summary>New for each life, so that no modifier outlasts the pool.</summary>
    public Speed Speed { get; private set; } = null!;

    /// <summary>The mover turns the enemy, in place of the follower.</summary>
    public bool UseSmoothRotation { get; private set; }

    public virtual void Move(bool value)
    {
        // This only records a vote; the follower's CanMove is written at the next SetDestination
        // or clock pause change. The multiplier below reaches the follower by another way, as
        // Speed.Max.Changed leads to a new MaxSpeed.
        _canMove.SetOrAddModifier("move", value);
        Speed.Max.Modifier.MultiplicativeModifier.AddModifier("canMove", value ? 1 : 0, replace: true);
        EnableLocalAvoidance(value);
        if (!value)
        {
            Speed.SetNormalizeValue(0);
        }
    }

    /// <param name="direction">Where to face on arrival.</param>
    public virtual void SetDestination(Vector3 position, Vector3 direction = default)
    {
        _pathFinding.CanMove = _canMove.Value;
        _pathFinding.SetDestination(position, direction);
    }

    /// <summary>Reports the speed that the follower really reaches, which the walk animation follows.</summary>
    public void UpdateSpeed() => Speed.SetRawValue(_pathFinding.Velocity.Length());

    public void EnableLocalAvoidance(bool enable) => _pathFinding.AvoidsOthers = enable && _useLocalAvoidance;

    public virtual void ForceSmoothOrientation(Vector3 direction)
    {
        _pathFinding.TurnsOwner = false;
        UseSmoothRotation = true;
        _desiredDirection = direction;
    }

    public virtual void StopForceOrientation()
    {
        _pathFinding.TurnsOwner = true;
        UseSmoothRotation = false;
    }

    public virtual void SetOrientation(Vector3 direction) => Transform.Rotation = Rotations.Look(direction);

    public void SetActive(bool value)
    {
        _pathFinding.Enabled = value;
        _pathFinding.CanMove = value;
    }

    public float GetSqrDistanceFromDestination() => Vector3.DistanceSquared(Transform.Position, _pathFinding.Destination);

    /// <summary>
    /// Squares both sides to spare a square root. The threshold includes the follower's radius,
    /// read in OnEnable: with 0.5 and a radius of 0.4, arrival counts from 0.9 units, or 0.81
    /// squared.
    /// </summary>
    public bool HasReachDestination() => GetSqrDistanceFromDestination() <= _distanceTreshold * _distanceTreshold;

    public void SetRecalculatePathDelay(float delay) => _pathFinding.RepathPeriod = delay;

    protected override void OnEnable()
    {
        _canMove = NewVotes();
        // Has to precede OnMaxSpeedChanged, which reads Speed.Max. The fraction starts at 0 until
        // a speed is reported.
        Speed = new Speed(0, _maxSpeed);
        Speed.Max.Changed += OnMaxSpeedChanged;
        _distanceTreshold = _reachDestinationDistance + _pathFinding.Radius;
        OnMaxSpeedChanged();
        EnableLocalAvoidance(true);
        this.WaitForAndExecute(() => _pathFinding.IsReady, StopForceOrientation);
        EnemyMaster.SharedClock.Paused += OnClockPaused;
        EnemyMaster.SharedClock.TimeRateUpdated += OnClockRateChanged;
    }

    protected override void OnDisable()
    {
        Speed.Max.Changed -= OnMaxSpeedChanged;
        EnemyMaster.SharedClock.Paused -= OnClockPaused;
        EnemyMaster.SharedClock.TimeRateUpdated -= OnClockRateChanged;
    }

    protected override void OnFrame()
    {
        if (UseSmoothRotation)
        {
            // Closes an eighth of the remaining angle each frame, so the turn eases out: 80
            // degrees left become 70, then 61.25.
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotations.Look(_desiredDirection), TurnPerFrame);
        }
    }

    private static BoolStat NewVotes() => new(BoolStat.BoolMode.AllTrue, true);

    // With the clock's rate, or an enemy that thaws during a pause would walk on.
    private void OnMaxSpeedChanged() => OnClockRateChanged(EnemyMaster.SharedClock.TimeRate);

    /// <summary>
    /// A maximum of 3 at a rate of 0.5 gives the follower 1.5.
    /// </summary>
    private void OnClockRateChanged(float rate) => _pathFinding.MaxSpeed = Speed.Max.Value * rate;

    private void OnClockPaused(bool paused)
    {
        // The pause is one vote among others, and all must be true, so the end of a pause does not
        // release an enemy held by Move(false).
        _canMove.SetOrAddModifier("time", !paused);
        _pathFinding.CanMove = _canMove.Value;
    }
}
