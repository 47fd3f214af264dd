namespace Newel.Engine;

/// <summary>A band that its object leaves behind as it moves. The start is at the object; the end is the oldest part.</summary>
public sealed class TrailRenderer : StripRenderer
{
    /// <summary>Seconds that a point of the trail lasts.</summary>
    public float Lifetime = 0.3f;

    /// <summary>The shortest way between two points.</summary>
    public float Spacing = 0.15f;

    private readonly List<(Vector3 Position, float Age)> _points = new(32);

    /// <summary>While off, the trail stays where it is and wears away. Enabling the trail turns it on again.</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount => _points.Count;

    // The head is the object itself, read when drawn, so that the trail never hangs a frame behind.
    protected override int Count => _points.Count + (Emitting ? 1 : 0);

    public void Clear() => _points.Clear();

    protected override (Vector3 Position, float Share) PointAt(int index) =>
        index == _points.Count ? (Transform.Position, 0) : (_points[index].Position, _points[index].Age / Lifetime);

    protected override void OnEnable()
    {
        base.OnEnable();
        Emitting = true;
        Clear();
    }

    protected override void OnAfterFrame()
    {
        var expired = 0;
        for (var i = 0; i < _points.Count; i++)
        {
            _points[i] = (_points[i].Position, _points[i].Age + FrameTime.Delta);
            expired += _points[i].Age >= Lifetime ? 1 : 0;
        }

        _points.RemoveRange(0, expired);
        if (Emitting && (_points.Count == 0 || Vector3.Distance(_points[^1].Position, Transform.Position) >= Spacing))
            _points.Add((Transform.Position, 0));
    }
}
