namespace Gameplay.Combat;

/// <summary>
/// What one attack does when the scheduler runs it. The asset is shared by every agent that uses it, so work that is put off
/// takes its damage along instead of reading the multipliers later.
/// </summary>
public abstract class RootAttackSettings : SettingsAsset
{
    public AttackCondition Conditions = new();

    private float _damageMultiplier = 1;
    private float _criticalMultiplier = 1;

    public abstract bool RequireTarget();

    public virtual void OnStart(ICombatAgent actor)
    {
    }

    public virtual void OnEnd(ICombatAgent actor)
    {
    }

    /// <param name="actor">Who attacks.</param>
    /// <param name="targets">The scheduler's target, which is null for the hero.</param>
    /// <param name="index">Counts the hits of one run from 0.</param>
    public abstract void Hit(ICombatAgent actor, Transform?[] targets, int index = 0);

    public Damage GetFinalDamage(AttackInfo info) =>
        info.Damage with { Value = info.Damage.Value * _damageMultiplier, CriticalMultiplier = _criticalMultiplier };

    public void SetDamageFactor(float value) => _damageMultiplier = value;

    public void SetCriticalFactor(float value) => _criticalMultiplier = value;

    public bool IsValid(Transform?[] targets) => CheckTarget(targets.Length > 0);

    public bool IsValid(Transform? target) => CheckTarget(target.StillExists());

    public override string ToString() => Name;

    private bool CheckTarget(bool hasTarget)
    {
        if (hasTarget || !RequireTarget())
        {
            return true;
        }

        EngineLog.Error($"{this} needs target to process ");
        return false;
    }
}
