namespace Newel.Engine;

/// <summary>The places in a frame where a step can be added, in the order in which they run.</summary>
public enum FrameStage
{
    First,
    Input,

    /// <summary>Once for each physics step, after the components' own calls.</summary>
    PhysicsStep,

    /// <summary>Once a frame, after however many physics steps it held.</summary>
    Interpolation,

    /// <summary>After the components' frame calls, the routines and the continuations.</summary>
    Navigation,
    Animation,
    Ragdolls,
    Tweens,

    /// <summary>After the components' after-frame calls.</summary>
    Cameras,
    Effects,
    Layout,
    Drawing,
    Sound,
}
