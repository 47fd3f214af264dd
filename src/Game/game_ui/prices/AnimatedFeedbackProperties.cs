namespace UI;

/// <summary>How a price blinks when it cannot be paid.</summary>
public sealed class AnimatedFeedbackProperties
{
    [Seconds] public float Duration = 0.3f;
    public Color Color = Color.Red;

    /// <summary>The number of blinks.</summary>
    [Above(0)] public int Loop = 2;
}
