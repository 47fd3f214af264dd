namespace Gameplay.Combat;

/// <summary>A pooled trail of a <see cref="ViewEffect"/>.</summary>
public struct TrailDescription
{
    public bool Use;
    public TrailRenderer? Template;
    public OrientationInfo Orientation;
    public PositionInfo Position;
    public LifetimeInfo Lifetime;
}
