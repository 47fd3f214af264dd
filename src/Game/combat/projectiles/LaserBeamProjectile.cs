/*
 * Draws a straight line from the throw position at the moment of the throw, holds it, then fades
 * its alpha to zero in a routine. The projectile itself keeps zero velocity.
 */
namespace Gameplay.Combat;

/// <summary>A beam that is there at once, lingers and fades.</summary>
public sealed class LaserBeamProjectile : BaseProjectile
{
    private const float FadeSeconds = 0.2f;

    [Serialized, Distance] private float _range = 100;
    [Serialized] private LineRenderer _beamRenderer = null!;
    [Serialized, Seconds] private float _lastDuration = 1;

    private Routine? _fadeBeam;

    public override void Throw(IProjectileThrower thrower, ThrowingParameters throwingParameters)
    {
        // Has to come first, because it sets the InitialThrowDirection that the end point is built
        // from.
        base.Throw(thrower, throwingParameters);
        _beamRenderer.PointCount = 2;
        _beamRenderer.SetPoint(0, thrower.ThrowPosition);
        _beamRenderer.SetPoint(1, thrower.ThrowPosition + InitialThrowDirection * _range);
        SetAlpha(1);
        // Two fades running together would both write the alpha.
        StopRoutine(_fadeBeam);
        _fadeBeam = StartRoutine(Fade());
    }

    protected override void ComputeVelocity(ref Vector3 velocity, float dt) => velocity = Vector3.Zero;

    private IEnumerator<Wait> Fade()
    {
        yield return Wait.Seconds(_lastDuration);
        for (var left = FadeSeconds; left > 0; left -= FrameTime.Delta)
        {
            // With 0.1 seconds left the alpha is 0.5.
            SetAlpha(left / FadeSeconds);
            yield return Wait.Frame;
        }

        // The loop ends without drawing zero, so the last trace is cleared here.
        SetAlpha(0);
    }

    private void SetAlpha(float alpha) => _beamRenderer.Material.BaseColor = _beamRenderer.Material.BaseColor with { A = alpha };
}
