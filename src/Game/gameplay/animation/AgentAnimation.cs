/*
 * Plays clips through one clip player and turns the markers of attack clips into events.
 * PlayAttack looks up the transition for a kind, plays it and, the first time since enabling,
 * hooks its markers; their handlers raise the attack events and then inform the event checker. Two
 * stats scale playback: a change of attack speed is pushed to the attack states already played,
 * while walk speed is read when the walk starts. OnCreate builds the lookup, the checker and the
 * walk stat, so it must come before OnEnable and any attack.
 */
using DrumvaleTools.Core.Helpers;
using Gameplay.Combat;
using Quillon.Stats;

namespace Gameplay;

/// <summary>Plays an agent's walk, attacks and stagger. The markers of the attack clips are what times every blow.</summary>
public sealed class AgentAnimation : Component, ILoadHook
{
    /// <summary>The execution order of bodies: their speed must exist before the animation listens to it.</summary>
    public const int BodyOrder = -10;

    private const string StartMarker = "AttackStart_event";
    private const string EndMarker = "AttackEnd_event";

    /// <summary>
    /// Bind sets a callback for each of these names. One that is neither start nor end counts as a
    /// hit, so another hit marker needs only an entry here.
    /// </summary>
    private static readonly string[] _attackStringReferences =
    [
        StartMarker, EndMarker, "AttackHit_event", "AttackHit2_event", "AttackHit3_event", "AttackHit4_event", "AttackHit5_event",
    ];

    [Serialized] private bool _debug;
    [Serialized, Factor] private float _moveAnimationSpeedFactor = 1;
    [Serialized] private IRef<IHaveSpeed> _speedAgent = new();
    [Serialized] private ClipTransition _move = null!;
    [Serialized] private string _moveSpeedName = "";
    [Serialized] private ClipTransition _pushFront = null!;
    [Serialized] private TransitionIdToData[] _combatTransitions = [];
    [Serialized] private ClipPlayer? _clipPlayer;

    private readonly Dictionary<CombatAnimation, TransitionData> _combatAnimationDict = [];
    /// <summary>
    /// Attacks played since the last enable; a kind found here already has its markers bound.
    /// </summary>
    private readonly Dictionary<CombatAnimation, ClipState> _combatAnimationStates = [];
    private ClipParameter _moveSpeedParameter = null!;
    private AnimationEventChecker _eventChecker = null!;
    private Speed? _followedSpeed;

    public event Action? AttackStarted;

    /// <summary>Raised once for each hit marker of the clip.</summary>
    public event Action? AttackHit;

    public event Action? AttackEnded;

    public FloatStat AttackAnimationSpeed { get; } = new(1);

    public FloatStat MoveAnimationSpeed { get; private set; } = null!;

    public ClipPlayer ClipPlayer => _clipPlayer.StillExists() ? _clipPlayer : _clipPlayer = FindInChildren<ClipPlayer>(true)!;

    /// <summary>
    /// The stat is read only here, so a later change to it is not heard until the walk is next
    /// played.
    /// </summary>
    public void Move() => ClipPlayer.Play(_move).Speed = _move.Speed * MoveAnimationSpeed.Value;

    public void PlayAttack(CombatAnimation animationType)
    {
        // A kind without a transition plays nothing, so no attack event follows the call.
        if (!_combatAnimationDict.TryGetValue(animationType, out var data))
        {
            EngineLog.Error($"No transition for {animationType}");
            return;
        }

        _eventChecker.SetName(animationType.ToString());
        var state = ClipPlayer.Play(data.Asset);
        if (_debug)
        {
            EngineLog.Info($"{ClipPlayer} play {data.Asset}, state:{state}");
        }

        // Set at every play, because the state may still carry a speed from SetStateSpeed.
        state.Speed = data.Asset.Speed * AttackAnimationSpeed.Value;
        if (_combatAnimationStates.TryAdd(animationType, state))
        {
            Bind(state, data);
        }
    }

    /// <summary>
    /// Drops every subscriber, but the callbacks on the clip states stay, so those who subscribe
    /// afterwards are still called.
    /// </summary>
    public void ClearEvents()
    {
        AttackStarted = null;
        AttackHit = null;
        AttackEnded = null;
        _eventChecker.Reset();
    }

    public void Push() => MoveAfter(ClipPlayer.Play(_pushFront));

    /// <summary>
    /// Overrides every state, the walk included. An attack regains its own speed when next played
    /// or when the attack stat changes, the walk at the next Move.
    /// </summary>
    public void SetStateSpeed(float value)
    {
        foreach (var state in ClipPlayer.States)
        {
            state.Speed = value;
        }
    }

    /// <summary>
    /// The blend stays at zero until the followed speed next changes or the component is enabled
    /// again.
    /// </summary>
    public void OnEnterAttackState() => SetWalkBlend(0);

    public void OnExitAttackState()
    {
    }

    /// <summary>An attack plays the one animation of its kind, so no kind may be given two.</summary>
    void ILoadHook.OnLoaded()
    {
        foreach (var (index, transition) in _combatTransitions.Index())
        {
            // The search returns the first entry with the same kind. For Dash, Uppercut, Dash, the
            // entry at index 2 finds index 0 and is refused; OnCreate's dictionary would throw on
            // it otherwise.
            if (Array.FindIndex(_combatTransitions, other => other.Id == transition.Id) != index)
                throw ContentNode.Refusal(this, nameof(_combatTransitions), $"{transition.Id} is given twice; each kind of attack has one animation", index);
        }
    }

    protected override void OnCreate()
    {
        _eventChecker = new AnimationEventChecker(FindInParents<ICombatAgent>());
        _moveSpeedParameter = ClipPlayer.Parameter(_moveSpeedName);
        MoveAnimationSpeed = new FloatStat(_moveAnimationSpeedFactor);
        foreach (var transition in _combatTransitions)
        {
            _combatAnimationDict.Add(transition.Id, transition.Data);
        }
    }

    protected override void OnEnable()
    {
        AttackAnimationSpeed.Changed += OnAttackSpeedChanged;
        SetWalkBlend(1);
        Move();
        _eventChecker.Reset();
        // Remembered so that OnDisable unsubscribes from the very object subscribed to here,
        // whatever the reference gives by then.
        _followedSpeed = _speedAgent.I?.Speed;
        _followedSpeed?.Changed += SetWalkBlend;
    }

    protected override void OnDisable()
    {
        // Unsubscribed first, so that clearing the modifiers cannot reach the handler and change
        // the states.
        AttackAnimationSpeed.Changed -= OnAttackSpeedChanged;
        AttackAnimationSpeed.Modifier.Clear();
        _combatAnimationStates.Clear();
        _followedSpeed?.Changed -= SetWalkBlend;
    }

    private void SetWalkBlend(float normalizedSpeed) => _moveSpeedParameter.Value = normalizedSpeed;

    private void Bind(ClipState state, TransitionData data)
    {
        if (data.TransitionToIdleAtEnd)
        {
            MoveAfter(state);
        }

        foreach (var marker in _attackStringReferences)
        {
            state.SetCallback(marker, marker switch
            {
                StartMarker => OnStartMarker,
                EndMarker => OnEndMarker,
                _ => OnHitMarker,
            });
        }
    }

    private void MoveAfter(ClipState state)
    {
        // The player keeps its states through every life of a pooled enemy, and the callback with them.
        state.Ended -= Move;
        state.Ended += Move;
    }

    private void OnStartMarker()
    {
        Trace("start attack");
        AttackStarted?.Invoke();
        _eventChecker.TriggerStart();
    }

    private void OnHitMarker()
    {
        Trace("hit attack");
        AttackHit?.Invoke();
        _eventChecker.TriggerHit();
    }

    private void OnEndMarker()
    {
        Trace("end attack");
        AttackEnded?.Invoke();
        _eventChecker.TriggerEnd();
    }

    private void OnAttackSpeedChanged()
    {
        foreach (var (type, state) in _combatAnimationStates)
        {
            // Worked out from the transition's speed and not the state's current one, so that
            // changes do not pile up: at a transition speed of 1.5, a stat going from 2 to 1 gives
            // 3 and then 1.5.
            state.Speed = state.Transition.Speed * AttackAnimationSpeed.Value;
            if (_debug)
            {
                EngineLog.Info($"set animation state for {type} to {state.Speed}");
            }
        }
    }

    private void Trace(string what)
    {
        if (_debug)
        {
            EngineLog.Info($"{this}: {what}");
        }
    }

    /// <summary>An attack's animation, and whether the walk takes over when it ends.</summary>
    public struct TransitionData
    {
        public ClipTransition Asset;
        public bool TransitionToIdleAtEnd;
    }

    /// <summary>The animation of one kind of attack.</summary>
    public struct TransitionIdToData
    {
        public CombatAnimation Id;
        public TransitionData Data;
    }
}
