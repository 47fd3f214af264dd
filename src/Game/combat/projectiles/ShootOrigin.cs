namespace Gameplay.Combat;

/// <summary>Where each shot of a volley starts and which way it points.</summary>
public struct ShootOrigin
{
    public OriginMode Mode;

    /// <summary>In the actor's own frame; the shots take them in turn.</summary>
    public Vector3[]? Offsets;

    /// <summary>From the attack's origin, in world axes.</summary>
    public Vector3 Offset;

    public bool UseSpread;
    public Spread Spread;

    public enum OriginMode
    {
        FromActor,
        FromGivenOffset,
    }

    public readonly IOrigin Get(int index, ICombatAgent actor, IOrigin baseAttackOrigin)
    {
        if (Mode == OriginMode.FromActor)
        {
            return new SimpleOrigin(baseAttackOrigin.GetPosition() + Offset, GetDirection(baseAttackOrigin.GetDirection()));
        }

        var transform = actor.SceneObject.Transform;
        var offset = Offsets is { Length: > 0 } ? Offsets[index % Offsets.Length] : Vector3.Zero;
        return new SimpleOrigin(transform.ToWorld(offset), GetDirection(transform.Forward));
    }

    public readonly Vector3 GetDirection(Vector3 baseDirection) =>
        UseSpread ? Spread.GetDirection(baseDirection) : baseDirection.Normalized();
}
