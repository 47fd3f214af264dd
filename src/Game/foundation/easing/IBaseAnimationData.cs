namespace Quillon;

/// <summary>What every tween step has, whatever it animates.</summary>
public interface IBaseAnimationData
{
    float Delay { get; }

    VersatileEasing Easing { get; }
}
