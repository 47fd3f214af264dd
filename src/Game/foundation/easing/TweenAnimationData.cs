namespace Quillon;

/// <summary>A scale step and a fade step, either of which may be left out.</summary>
public struct TweenAnimationData
{
    public bool UseScale;
    public BaseAnimationData<Vector3> Scale;
    public bool UseFade;
    public BaseAnimationData<float> Fade;
}
