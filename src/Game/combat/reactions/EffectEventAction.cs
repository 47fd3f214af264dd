/*
 * Spawns every configured effect from the pool, to be released when it stops. Contacts pass only
 * if the other object's layer is in the mask, while damage and death are not filtered by layer.
 * Each handler works out a position, a rotation and a possible parent, and Play does the rest.
 */
using DrumvaleTools.Core.Pooler;
using Quillon;

namespace Gameplay.Combat;

/// <summary>Plays pooled particle effects where the contact or the hit happened.</summary>
public sealed class EffectEventAction : EventAction, IOnHitEvent, IOnDamageEvent, IOnDeathEvent
{
    /// <summary>Lifts an effect off the surface it was born on.</summary>
    private const float CONTACT_OFFSET = 0.02f;

    [Serialized] private ParticleSystem[] _fx = [];

    /// <summary>The layers whose contacts count.</summary>
    [Serialized] private LayerMask _mask;
    [Serialized] private bool _randomizeRotation;
    [Serialized] private bool _parentFx;

    public void SetTemplate(ParticleSystem template) => _fx = [template];

    /// <summary>
    /// A trigger reports no contact point or normal, so the effect takes this object's position,
    /// unrotated and unparented.
    /// </summary>
    public void OnHit(Collider other)
    {
        if (_mask.Contains(other.Owner.Layer))
            Play(Transform.Position, Quaternion.Identity, parent: null);
    }

    public void OnCollider(Collision collision)
    {
        if (_mask.Contains(collision.Owner.Layer))
            Play(collision.Point + collision.Normal * CONTACT_OFFSET, Facing(collision.Normal), collision.Collider.Transform);
    }

    public void OnDamage(DamageResult result) =>
        Play(result.Event.Position, Facing(result.Event.Normal), result.Event.HitEntity?.SceneObject.Transform);

    public void OnDeath(IHaveHp entity, DamageResult result) => OnDamage(result);

    private Quaternion Facing(Vector3 normal) =>
        Rotations.Look(normal, _randomizeRotation ? MathExtension.RandomVector3(Vector3.UnitY, 360, true) : Vector3.UnitY);

    private void Play(Vector3 position, Quaternion rotation, Transform? parent)
    {
        foreach (var template in _fx)
        {
            // Spawned in world space and parented afterwards with its pose kept, so the parent's
            // own transform does not shift it.
            var effect = ObjectPool.GetAtAndReleaseWhenStop(template, position, rotation);
            if (_parentFx && parent is not null)
                effect?.Transform.SetParent(parent, keepWorldPose: true);
        }
    }
}
