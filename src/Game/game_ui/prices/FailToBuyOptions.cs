namespace UI;

/// <summary>What a pay button does while it cannot buy.</summary>
public enum FailToBuyOptions
{
    None,

    /// <summary>It takes its "off" look.</summary>
    GraphicModifier,

    /// <summary>It can still be pressed, and its price blinks.</summary>
    AnimatedFeedback,

    /// <summary>It can still be pressed, and leads to the shop.</summary>
    SendToShop,
}
