namespace Newel.Engine;

/// <summary>How a push given to a <see cref="RigidBody"/> is read.</summary>
public enum ForceMode
{
    /// <summary>Acts for one physics step; heavy bodies yield less.</summary>
    Force,

    /// <summary>Acts at once; heavy bodies yield less.</summary>
    Impulse,

    /// <summary>Acts at once, whatever the mass.</summary>
    VelocityChange,

    /// <summary>Acts for one physics step, whatever the mass.</summary>
    Acceleration,
}
