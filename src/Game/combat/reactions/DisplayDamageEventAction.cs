namespace Gameplay.Combat;

/// <summary>Shows each hit as a floating number.</summary>
public sealed class DisplayDamageEventAction : EventAction, IOnDamageEvent
{
    [Serialized] private PositionMode _positionMode;

    private Vector3 _overLocalPosition;

    public enum PositionMode
    {
        AtDamagePosition,
        OverAgent,
    }

    public void OnDamage(DamageResult result)
    {
        var numbers = HitDamageNumberPooler.Instance;
        if (!result.Event.DisplayText || result.Damage.Value <= 0 || !numbers.StillExists())
            return;
        var position = _positionMode == PositionMode.OverAgent ? Transform.ToWorld(_overLocalPosition) : result.Event.Position;
        numbers.CreateInstance(position, result.Damage.Value, result.IsCritical);
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // Measured from the agent's own feet: it may be created far up the stair.
        if (Get<Collider>() is { } body)
            _overLocalPosition = Vector3.UnitY * (body.Bounds.Max.Y - Transform.Position.Y) / Transform.WorldScale.Y;
    }
}
