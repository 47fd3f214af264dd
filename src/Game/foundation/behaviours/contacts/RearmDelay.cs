/// <summary>
/// A spell of deafness after a contact. A deadline rather than a routine, so that it also ends on an inactive object.
/// </summary>
internal struct RearmDelay
{
    private double _end;

    public readonly bool IsOver => FrameTime.PreciseNow >= _end;

    public void Start(float seconds) => _end = FrameTime.PreciseNow + seconds;
}
