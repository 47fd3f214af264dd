namespace DrumvaleTools.TouchInput;

/// <summary>The stroke from where a finger came down to where it lifted.</summary>
public sealed class SwipeInfo
{
    public int id;
    public Vector2 start;
    public Vector2 end;
    public float angle;
    public float length;
    public Direction direction;
    public bool started;
    public bool ended;
    public bool cancelled;

    /// <summary>The quarter of the compass that a swipe points into.</summary>
    public enum Direction
    {
        UP,
        RIGHT,
        DOWN,
        LEFT,
    }

    public void Start(int id = -1, Vector2 pos = default)
    {
        (started, ended, cancelled) = (true, false, false);
        (this.id, start) = (id, pos);
    }

    public void End(Vector2 pos = default)
    {
        (started, ended, end) = (false, true, pos);
        (angle, length) = (Angle(), Length());
        direction = (Direction)((int)((angle + 45) / 90) % 4);
    }

    public void Cancel()
    {
        (started, ended, cancelled) = (false, false, true);
        (start, end, angle) = (default, default, 0);
    }

    /// <summary>In degrees, clockwise from up.</summary>
    public float Angle() => PinchDetector.Angle(new Vector2(start.Y, start.X), new Vector2(end.Y, end.X));

    public float Length() => Vector2.Distance(start, end);
}
