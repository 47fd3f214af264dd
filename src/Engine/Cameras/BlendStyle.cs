namespace Newel.Engine;

/// <summary>How the view travels from one virtual camera to the next.</summary>
public enum BlendStyle
{
    Cut,
    EaseInOut,

    /// <summary>Leaves at an even pace and settles into the new view.</summary>
    EaseIn,

    /// <summary>Leaves gently and arrives at an even pace.</summary>
    EaseOut,

    /// <summary>Leaves gently and slams into the new view.</summary>
    HardIn,

    /// <summary>Leaps out of the old view and settles.</summary>
    HardOut,
    Linear,

    /// <summary>Follows a curve.</summary>
    Custom,
}
