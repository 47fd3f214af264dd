namespace Newel.Engine;

/// <summary>The parts of a camera's picture, in the order they are drawn.</summary>
public enum DrawPhase
{
    /// <summary>Solid things that blob shadows fall on.</summary>
    Ground,

    Shadows,

    /// <summary>All other solid things. The sky is painted behind them afterwards.</summary>
    Solid,

    /// <summary>By sorting order, then from far to near.</summary>
    Blended,
}
