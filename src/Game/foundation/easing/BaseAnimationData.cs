namespace Quillon;

/// <summary>One authored tween step. <see cref="TweenAnimationExtensions"/> plays it.</summary>
public struct BaseAnimationData<T> : IBaseAnimationData where T : struct
{
    public bool UseFrom;
    public T From;
    public T To;
    [Seconds] public float Duration;
    public VersatileEasing Easing;

    /// <summary>For authoring tools only: <see cref="Delay"/> always applies.</summary>
    public bool UseDelay;
    [Seconds] public float Delay;

    readonly float IBaseAnimationData.Delay => Delay;

    readonly VersatileEasing IBaseAnimationData.Easing => Easing;
}
