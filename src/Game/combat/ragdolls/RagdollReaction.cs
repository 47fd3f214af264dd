namespace Gameplay.Combat;

/// <summary>What the two ragdoll reactions share: they hear of each hit, and can pass it on to the nearest bone.</summary>
public abstract class RagdollReaction : Component
{
    [Serialized] protected RagdollControl _ragdoll = null!;
    [Serialized] protected float _impactForce = 100;

    [Serialized, Seconds] private float _impactDuration = 0.05f;
    [Serialized] private ForceMode _forceMode;

    private IHaveHp? _haveHp;

    protected bool IsAlive => _haveHp!.Hp.Value > 0;

    protected override void OnCreate()
    {
        _haveHp = Get<IHaveHp>();
        _haveHp?.Hp.Damaged += OnDamaged;
    }

    protected override void OnDestroy() => _haveHp?.Hp.Damaged -= OnDamaged;

    protected abstract void OnDamaged(DamageResult result);

    /// <summary>Pushes the bone nearest to a hit against the hit's normal, and upwards by a share of that force.</summary>
    protected void Strike(in DamageEvent hit, float lift = 0)
    {
        if (_ragdoll.GetClosestBoneIndicator(hit.Position) is not { } bone)
        {
            EngineLog.Error("no limb found");
            return;
        }

        var push = (Vector3.UnitY * lift - hit.Normal) * hit.ForceFactor * _impactForce;
        _ragdoll.Ragdoll!.AddImpact(bone, push, _impactDuration, _forceMode, delay: 0, stepsToWait: 1);
    }
}
