namespace Newel.Engine;

/// <summary>A blend under way. Its length and its progress may be changed while it runs.</summary>
public sealed class CameraBlend
{
    private readonly BlendRule _rule;
    private readonly VirtualCamera? _leaving;
    private CameraPose _from;

    /// <summary>Without a camera to leave, or once that is destroyed, it starts from a still of the view.</summary>
    internal CameraBlend(BlendRule rule, VirtualCamera? leaving, CameraPose still) =>
        (_rule, _leaving, _from, Duration) = (rule, leaving, still, rule.Duration);

    public float Duration { get; set; }

    public float Elapsed { get; set; }

    public bool IsComplete => Elapsed >= Duration;

    internal CameraPose Towards(in CameraPose to)
    {
        _from = _leaving.StillExists() ? _leaving.GetPose() : _from;
        return CameraPose.Blend(_from, to, _rule.WeightAt(Elapsed / Duration));
    }
}
