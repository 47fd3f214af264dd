namespace Newel.Engine;

/// <summary>The moments before the first scene, in the order in which they come.</summary>
public enum StartupPhase
{
    /// <summary>Static state goes back to its first values. Nothing else may be relied on yet.</summary>
    Reset,
    CodeLoaded,
    BeforeFirstScene,
}

/// <summary>Marks a static method without parameters that runs at every start of the engine, the engine's own first.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupAttribute(StartupPhase phase) : Attribute
{
    public StartupPhase Phase { get; } = phase;
}
