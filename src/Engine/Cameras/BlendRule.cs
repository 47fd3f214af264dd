/*
 * Turns the elapsed fraction of a blend into the share of the new view, which CameraBlend hands to
 * CameraPose.Blend.
 */
namespace Newel.Engine;

/// <summary>The length and manner of a blend between two cameras.</summary>
public sealed class BlendRule
{
    public BlendStyle Style = BlendStyle.EaseInOut;
    public float Duration = 1;
    public Curve? Curve;

    /// <summary>
    /// Cut, Linear and Custom without a curve take the last arm, an even pace.
    /// </summary>
    internal float WeightAt(float t) => Style switch
    {
        BlendStyle.EaseInOut => t * t * (3 - 2 * t),
        BlendStyle.EaseIn => t + t * t * (1 - t),
        BlendStyle.EaseOut => t * t * (2 - t),
        BlendStyle.HardIn => t * t * t,
        BlendStyle.HardOut => 1 - (1 - t) * (1 - t) * (1 - t),
        BlendStyle.Custom when Curve is not null => Curve.Evaluate(t),
        _ => t,
    };
}
