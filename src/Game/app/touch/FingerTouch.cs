namespace DrumvaleTools.TouchInput;

/// <summary>One finger, from its first frame in the touch zone until it lifts. Positions are screen pixels.</summary>
public sealed class FingerTouch
{
    public int id;
    public Vector2 current;
    public Vector2 previous;
    public Vector2 start;
    public float holdDuration;
    public bool isOverUI;

    public Vector2 delta => current - previous;

    public Vector2 diff => current - start;
}
