/*
 * Picks its own target at the moment of the throw and leaves the steering to HomingProjectile. The
 * base Throw stores the start position and direction, then calls ChooseTarget, which scans around
 * that start and subscribes to the health of the enemy it picks. When that health reaches its
 * minimum, Target is cleared; OnDisable ends the subscription.
 */
using DrumvaleTools.Core.Randoms;

namespace Gameplay.Combat;

/// <summary>Finds an enemy ahead by itself and curves towards it.</summary>
public sealed class AutoAimProjectile : HomingProjectile
{
    public const int MAX_DETECTION_ENTITIES_COUNT = 8;

    private const float LeastLead = 0.1f;

    private readonly Collider[] _detectionBuffer = new Collider[MAX_DETECTION_ENTITIES_COUNT];

    [Serialized, Distance] private float _detectionRange = 100;
    [Serialized, Distance] private float _minDistToBeValid = 15;

    /// <summary>Among enemies nearer than this, one is chosen at random.</summary>
    [Serialized, Distance] private float _minRangeForRandomization = 20;

    private IHaveHp? _targetHp;

    protected override float Advance => Vector3.Distance(_startPosition, GetPosition());

    /// <summary>
    /// Without a target the steering falls back to the start direction, while the path length
    /// measured at the throw stays as it was.
    /// </summary>
    public void DeactivateAutoAim() => Target = null;

    protected override void OnCreate()
    {
        base.OnCreate();
        _rand = new Xorshift(1);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _targetHp?.Hp.MinReached -= DeactivateAutoAim;
        _targetHp = null;
        Target = null;
    }

    protected override Transform? ChooseTarget(ThrowingParameters throwingParameters)
    {
        var target = Detect();
        _targetHp = target?.Get<IHaveHp>();
        _targetHp?.Hp.MinReached += DeactivateAutoAim;
        return target;
    }

    private Transform? Detect()
    {
        var found = PhysicsWorld.OverlapSphere(
            _startPosition, _detectionRange, _detectionBuffer, LayerManager.EnemyLayer.BitMask);
        Transform? firstValid = null;

        // The near ones are gathered at the front of the same buffer.
        var nearCount = 0;
        foreach (var collider in _detectionBuffer.AsSpan(0, found))
        {
            var offset = collider.Transform.Position - _startPosition;
            // With the default distances, an enemy 17 straight ahead counts as near, one 40 ahead
            // can only be the fallback, and one 10 ahead is passed over.
            if (Vector3.Dot(_startDirection, offset) > LeastLead && offset.Length() > _minDistToBeValid)
            {
                firstValid ??= collider.Transform;
                if (offset.Length() < _minRangeForRandomization)
                {
                    // nearCount never passes the index being read, so no unread collider is
                    // overwritten.
                    _detectionBuffer[nearCount++] = collider;
                }
            }
        }

        return nearCount > 0 ? _detectionBuffer[GlobalRandom.Range(0, nearCount)].Transform : firstValid;
    }
}
