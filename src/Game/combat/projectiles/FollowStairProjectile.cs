/*
 * Follows the slope of the stair at a constant height offset, which Throw measures and each
 * physics step subtracts again before asking for the tangent.
 */
namespace Gameplay.Combat;

/// <summary>Climbs the stair, as high above the steps as it was thrown.</summary>
public class FollowStairProjectile : BaseProjectile, IMove, IOrient
{
    [Serialized] private SpeedVariation _speedVariation;

    private Stair _stair = null!;
    private float _altitudeOffset;

    public bool DisableOrientation => false;

    public override void Throw(IProjectileThrower thrower, ThrowingParameters throwingParameters)
    {
        base.Throw(thrower, throwingParameters);
        _stair = GameLoop.Module<StairModule>().Stair;
        // Thrown at height 6.5 over a step at 5, it keeps 1.5 and looks up the stair at its own
        // height less 1.5.
        _altitudeOffset = GetPosition().Y - _stair.GetNearestStairPositionUnder(GetPosition()).Y;
    }

    protected override void ComputeVelocity(ref Vector3 velocity, float dt)
    {
        _speedVariation.ProcessSpeed(ref _speed, _baseSpeed, _lifeTimer);
        velocity = _stair.GetGroundTangent(GetPosition().Y - _altitudeOffset, ascend: true) * _speed;
    }
}
