/*
 * Homes on the target that the thrower aimed at, using the steering of HomingProjectile, and
 * measures its progress along the throw direction.
 */
using DrumvaleTools.Core.Randoms;

namespace Gameplay.Combat;

/// <summary>Curves towards the target of its throw for a limited distance, and then flies straight on.</summary>
public sealed class CurvedProjectile : HomingProjectile
{
    private const int SeedCount = 100;

    /// <summary>
    /// Only the part along the throw counts, so swerving sideways adds no progress.
    /// </summary>
    protected override float Advance => Vector3.Dot(GetPosition() - _startPosition, _startDirection);

    protected override void OnCreate()
    {
        base.OnCreate();
        _rand = new Xorshift((uint)GlobalRandom.Range(1, SeedCount + 1));
    }

    protected override Transform? ChooseTarget(ThrowingParameters throwingParameters) =>
        throwingParameters.IsValid && throwingParameters.AimedTarget.StillExists() ? throwingParameters.AimedTarget : null;

    /// <summary>
    /// Throw uses this for the path length only: a target 35 away gives the length of one 20 ahead.
    /// </summary>
    protected override Vector3 GetTargetPosition()
    {
        var position = base.GetTargetPosition();
        return Vector3.Distance(position, _startPosition) > DEFAULT_TARGET_DISTANCE
            ? _startPosition + _startDirection * DEFAULT_TARGET_DISTANCE
            : position;
    }
}
