namespace Gameplay.CharacterController;

/// <summary>Feels for an enemy a little way up the stair, at chest height.</summary>
public sealed class AiSensor(Stair stair, Transform transform, float castDistance, float castSize)
{
    private readonly Collider[] _colliderBuffer = new Collider[1];
    private readonly List<CastInfo> _infoBuffer = [];

    public bool HasEnemyFront() => TryDetectEnemy(out _);

    /// <param name="found">Valid until the next probe.</param>
    public bool TryDetectEnemy(out IReadOnlyList<CastInfo> found)
    {
        _infoBuffer.Clear();
        var position = transform.Position;
        var centre = position + stair.GetGroundTangent(position.Y, true) * castDistance + Vector3.UnitY;
        var enemies = LayerManager.EnemyLayer.BitMask;
        var count = PhysicsWorld.OverlapSphere(centre, castSize, _colliderBuffer, enemies, hitTriggers: false);
        foreach (var collider in _colliderBuffer.AsSpan(0, count))
        {
            if (collider.Body?.Get<Enemy>() is { } enemy)
            {
                _infoBuffer.Add(new CastInfo(enemy, Vector3.Distance(enemy.Mover.Transform.Position, position)));
            }
        }

        found = _infoBuffer;
        return _infoBuffer.Count > 0;
    }

    /// <summary>An enemy that a probe found, and how far away it stood.</summary>
    public readonly record struct CastInfo(Enemy Enemy, float Distance);
}
