/*
 * Deals area damage around this object on the first wired event or direct call to Explode, then
 * ignores more until it is enabled again. SetDamage supplies the damage beforehand, OnEnable
 * rearms the explosion and reads the owner, and a pooled sphere can show the radius.
 */
using DrumvaleTools.Core.Pooler;

namespace Gameplay.Combat;

/// <summary>Hurts every enemy within a radius, once for each time its object is activated.</summary>
public sealed class ExplodeEventAction : AnyEventAction, IDamageVector
{
    [Serialized, Distance] private float _radius;
    [Serialized] private Battlefield.AreaSize _estimatedRadiusSize;
    [Serialized, AtLeast(0)] private float _forceFactor = 1;
    [Serialized] private bool _useDisplayRadius;
    [Serialized] private RadiusSphereDisplay? _radiusDisplay;
    [Serialized, Seconds] private float _displayLifetime = 0.5f;

    private bool _hasExploded;

    public Damage Damage { get; private set; }

    /// <summary>Read on activation, which for a projectile is before its next throw.</summary>
    public ICombatEntity? OwnerEntity { get; private set; }

    public void SetDamage(Damage damage) => Damage = damage;

    public void Explode()
    {
        if (_hasExploded)
            return;
        // Set before the damage goes out, so that an event raised by that damage cannot set off a
        // second explosion.
        _hasExploded = true;

        var position = Transform.Position;
        Battlefield.CreateAreaDamage(_estimatedRadiusSize, OwnerEntity, position, _radius, Damage, _forceFactor, Get<Collider>());
        if (_useDisplayRadius && ObjectPool.GetAt(_radiusDisplay, position, Quaternion.Identity) is { } display)
        {
            display.PlayScale(position, _radius);
            ObjectPool.ReleaseWithDelay(display.Owner, _displayLifetime);
        }
    }

    protected override void OnEnable()
    {
        // A pooled object is created once but enabled at each reuse, so per-use state is renewed
        // here.
        _hasExploded = false;
        OwnerEntity = Get<BaseProjectile>()?.Thrower?.OwnerEntity;
    }

    protected override void React(SceneObject? touched) => Explode();
}
