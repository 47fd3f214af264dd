namespace Gameplay.Combat;

/// <summary>The hitbox of a body: it feeds hits to a pool, and takes no more once that is empty.</summary>
public sealed class DamageableHitbox : Hitbox, IDamageable
{
    [Serialized] private float _damageMultiplier = 1;
    [Serialized] private IRef<IHaveHp> _hpEntity = new();

    public SceneObject SceneObject => Owner;

    public CombatOwnerInfo OwnerInfo => Get<ICombatAgent>()?.OwnerInfo ?? default;

    public IHaveHp HpEntity => _hpEntity.I!;

    public void PreprocessDamage(ref Damage damage) => damage.Value *= _damageMultiplier;

    protected override void OnEnable()
    {
        Collider.Enabled = true;
        HpEntity.Hp.MinReached += OnDeath;
    }

    protected override void OnDisable() => HpEntity.Hp.MinReached -= OnDeath;

    private void OnDeath() => Collider.Enabled = false;
}
