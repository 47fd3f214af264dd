namespace Gameplay.Combat;

/// <summary>Holds a trail back for a moment, so that a reused projectile draws no streak from where it last was.</summary>
public sealed class TrailHandler : Component
{
    [Serialized, Seconds] private float _delayBeforeStart;

    protected override void OnEnable() => StartRoutine(Restart(Get<TrailRenderer>()!));

    private IEnumerator<Wait> Restart(TrailRenderer trail)
    {
        trail.Enabled = false;
        trail.Clear();
        yield return Wait.Seconds(_delayBeforeStart);
        trail.Enabled = true;
    }
}
