/*
 * Replaces the body's horizontal velocity on each physics step with the stair's downhill
 * direction, until a hero entering the trigger ends the steering with a sideways push.
 */
namespace Gameplay.Combat;

/// <summary>Steers a rolling body down the stair while gravity does the rest, and can throw it off before the hero.</summary>
public sealed class FollowStairPhysic : Component
{
    [Serialized] private float _speedBooster;
    [Serialized] private bool _fallBeforePlayer;
    [Serialized] private GenericTrigger? _trigger;
    [Serialized] private float _fallPushForce = 100;

    private Stair? _stair;
    private RigidBody _rbody = null!;
    private bool _enabled = true;

    protected override void OnCreate()
    {
        _rbody = Get<RigidBody>()!;
        if (_fallBeforePlayer)
        {
            _trigger?.OnEnterTrigger += OnEnter;
        }
    }

    protected override void OnDestroy() => _trigger?.OnEnterTrigger -= OnEnter;

    protected override void OnEnable()
    {
        _enabled = true;
        _stair = GameLoop.Module<StairModule>().Stair;
        _rbody.Velocity = Vector3.Zero;
    }

    protected override void OnPhysicsStep()
    {
        if (_stair is not null && _enabled)
        {
            var level = VectorMath.PlaneProjection(GetWayDown(_stair), Vector3.UnitY);
            // The body's own Y speed is carried over, so that gravity can build up from step to
            // step. A booster of 0.5 gives 1.5 times the flattened tangent.
            _rbody.Velocity = (level * (1 + _speedBooster)).WithY(_rbody.Velocity.Y);
        }
    }

    private Vector3 GetWayDown(Stair stair) =>
        stair.GetGroundTangent(stair.GetNearestStairPositionUnder(_rbody.Position).Y, ascend: false);

    private void OnEnter(Collider other)
    {
        if (_stair is not null && _enabled && other.Get<Player>() is not null)
        {
            // Cleared along with the push, because the next physics step would otherwise overwrite
            // the sideways speed. OnEnable sets it again when the body is reused.
            _enabled = false;
            _rbody.AddForce(_fallPushForce * Vector3.Cross(GetWayDown(_stair), Vector3.UnitY), ForceMode.VelocityChange);
        }
    }
}
