namespace Newel.Engine;

/// <summary>
/// Closes a stretch of the ribbon over its whole width. Followers stay on the side of it that they are on, so a cutter that
/// moves sweeps them along before it.
/// </summary>
public sealed class NavigationCutter : Component
{
    /// <summary>How fast, on top of the cutter's own speed, someone who is caught inside is put out.</summary>
    private const float EvictionSpeed = 6;

    /// <summary>A cutter farther than this from the surface closes nothing.</summary>
    private const float MaxClearance = 3;

    public float Length = 1;

    /// <summary>A follower squeezed between two cutters obeys the higher.</summary>
    public int Priority;

    private float? _previous;
    private float? _along;

    internal void Locate(in Ribbon ribbon)
    {
        var position = Transform.Position;
        var place = ribbon.ToPlace(position);
        var isOnRibbon = MathF.Abs(place.X) <= ribbon.HalfWidth
            && MathF.Abs(position.Y - ribbon.HeightAt(place.Y)) <= MaxClearance;
        _previous = _along ?? place.Y;
        _along = isOnRibbon ? place.Y : null;
    }

    /// <summary>Where along the ribbon a follower may be who is on its way from one place to another.</summary>
    internal float Restrain(float from, float to, float radius, float delta)
    {
        if (_along is not { } along || _previous is not { } previous)
        {
            return to;
        }

        var side = from >= previous ? 1 : -1;
        var clearance = MathF.Min(Length / 2 + radius, (from - previous) * side + EvictionSpeed * delta);
        return (to - along) * side >= clearance ? to : along + clearance * side;
    }

    protected override void OnEnable()
    {
        _along = null;
        var cutters = NavigationSystem.Crowd.Cutters;
        var index = cutters.Count;
        while (index > 0 && cutters[index - 1].Priority > Priority)
        {
            index--;
        }

        cutters.Insert(index, this);
    }

    protected override void OnDisable() => NavigationSystem.Crowd.Cutters.Remove(this);
}
