namespace UI;

/// <summary>How a price blinks when it cannot be paid.</summary>
public sealed class AnimatedFeedbackProperties
{
    public float Duration = 0.3f;
    public Color Color = Color.Red;

    /// <summary>The number of blinks.</summary>
    public int Loop = 2;
}
