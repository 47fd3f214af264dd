namespace Newel.Engine;

/// <summary>A way from one animator state to another, open when every condition that it names holds.</summary>
public sealed class AnimatorExit
{
    /// <summary>The name of the next state.</summary>
    public string To = "";

    /// <summary>A trigger that must have been fired; taking the exit uses it up.</summary>
    public string? Trigger;

    /// <summary>A parameter that must equal <see cref="Is"/>.</summary>
    public string? When;

    /// <summary>For a bool parameter, 1 is true and 0 false.</summary>
    public float Is = 1;

    /// <summary>Waits until the clip has played through once.</summary>
    public bool AtEnd;
}
