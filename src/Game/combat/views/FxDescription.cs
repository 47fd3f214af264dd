namespace Gameplay.Combat;

/// <summary>A pooled particle effect of a <see cref="ViewEffect"/>.</summary>
public struct FxDescription
{
    public bool Use;
    public ParticleSystem? Template;
    public OrientationInfo Orientation;
    public PositionInfo Position;
    public LifetimeInfo Lifetime;
}
