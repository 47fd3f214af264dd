namespace Newel.Engine;

/// <summary>How much say a <see cref="Ragdoll"/> has over its figure.</summary>
public enum RagdollMode
{
    /// <summary>None: the animation plays undisturbed.</summary>
    Off,

    /// <summary>The animation plays, and impacts make the figure flinch.</summary>
    Standing,

    /// <summary>The figure is limp.</summary>
    Falling,

    /// <summary>The figure is limp until it comes to rest, and then stays as it lies.</summary>
    Sleep,
}
