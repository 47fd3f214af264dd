/*
 * Runs a single attack for an agent, from the range check to the rest. AttackModule calls
 * InitiateAttack until it returns true, then waits while IsAttacking or IsResting holds, unless a
 * pushed attack interrupts. An animated attack is driven by the clip's events, which call
 * StartAttack, Attack and EndAttack; any other hits at once and ends on a timer. Dispose must run
 * before the actor gets another processor, since both use the actor's animation and the same
 * cooldown name.
 */
using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Horalis;
using DrumvaleTools.Menus;

namespace Gameplay.Combat;

/// <summary>Sees one attack through: checks the range, hits at once or on the clip's markers, and rests.</summary>
public sealed class AttackProcessor : IDisposable
{
    private const float UnanimatedDuration = 0.2f;
    private const float DebugTextHeight = 2;

    private readonly ITargetProvider _targetProvider;
    private readonly AttackData _data;
    private readonly bool _debug;
    private readonly Cooldown _restingCd;
    private Routine? _minAttackRoutine;
    private int _attackIndex;

    public AttackProcessor(ICombatAgent actor, ITargetProvider targetProvider, AttackData data, bool debug = false)
    {
        Actor = actor;
        _targetProvider = targetProvider;
        _data = data;
        _debug = debug;
        _restingCd = Horalis.GetOrCreateCooldown(actor.Clock, $"AttackProcessor_{actor.SceneObject.Id}", Conditions.Cooldown);
        // GetOrCreateCooldown may hand back one already running under this name, and a new attack
        // must not start out resting.
        _restingCd.SetReady();
    }

    public ICombatAgent Actor { get; }

    public Transform? LastTarget { get; private set; }

    public bool IsAttacking { get; private set; }

    public bool IsResting => !_restingCd.IsReady();

    private AttackCondition Conditions => _data.Settings.Conditions;

    public bool CanAttack(out Transform? target)
    {
        target = _targetProvider.GetTarget();
        // Without a target the attack may go ahead only if the provider requires none, and then
        // range is not checked.
        return target is null ? !_targetProvider.RequireTarget() : IsInRange(target);
    }

    /// <summary>True when the attack has begun.</summary>
    public bool InitiateAttack()
    {
        var canAttack = CanAttack(out var target);
        if (!canAttack || IsAttacking || IsResting)
        {
            if (_debug)
                ExplainRefusal(canAttack, target);
            return false;
        }

        if (_debug)
            EngineLog.Info("try attack");
        LastTarget = target;
        IsAttacking = true;
        if (Conditions.Animation.IsAnimatedAttack)
        {
            PlayAnimation();
            return true;
        }
        // Scheduled before the hit, so that EndAttack has a routine to stop if the hit itself
        // leads to Dispose.
        _minAttackRoutine = RoutineService.Delay(UnanimatedDuration, EndAttack);
        Attack();
        return true;
    }

    public void StartAttack() => _data.Settings.OnStart(Actor);

    /// <summary>One hit. The rest starts over with each.</summary>
    public void Attack()
    {
        // The definition is shared by every agent that uses it, so it is told each time whose stats apply.
        _data.Settings.SetDamageFactor(Actor.Damage.Value);
        _data.Settings.SetCriticalFactor(Actor.Critical.Value);
        _data.Settings.Hit(Actor, [LastTarget], _attackIndex);
        _restingCd.Use();
        _attackIndex++;
    }

    public void EndAttack()
    {
        // The clip, the timer and Dispose can each get here; the guard keeps OnEnd to once per
        // attack begun.
        if (!IsAttacking)
            return;
        IsAttacking = false;
        _minAttackRoutine?.Stop();
        _data.Settings.OnEnd(Actor);
    }

    public void Dispose()
    {
        Horalis.RemoveCooldown(_restingCd);
        EndAttack();
        // EndAttack leaves the handlers from PlayAnimation attached, so without this a later clip
        // of the actor would still call this processor.
        Actor.Animation.ClearEvents();
    }

    /// <summary>
    /// Measured from the attack's own origin and left squared: a target 3 across and 4 ahead gives
    /// 25, not 5.
    /// </summary>
    private bool IsInRange(Transform target) =>
        Conditions.Range.IsInRangeSq(Vector3.DistanceSquared(_data.AttackRefOrigin.GetPosition(), target.Position));

    private void PlayAnimation()
    {
        if (_debug)
            UiFeedback.Instance?.Text.PlayFromWorld(Actor.Position + Vector3.UnitY * DebugTextHeight, _data.Settings.Name);
        var animation = Actor.Animation;
        animation.AttackStarted += StartAttack;
        animation.AttackHit += Attack;
        animation.AttackEnded += EndAttack;
        animation.PlayAttack(Conditions.Animation.AttackType);
    }

    private void ExplainRefusal(bool canAttack, Transform? target)
    {
        EngineLog.Info($"cant attack, is attackin:{IsAttacking}, is resting:{IsResting}, can attack:{canAttack}");
        if (canAttack)
            return;
        var hasTarget = target is not null || !_targetProvider.RequireTarget();
        var inRange = target is not null && IsInRange(target);
        EngineLog.Info($"cant attack, enabled:{Actor.SceneObject.IsActive}, target:{hasTarget}, in range {inRange}");
    }
}
