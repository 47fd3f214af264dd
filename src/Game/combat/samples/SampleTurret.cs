namespace Gameplay.Combat.Samples;

/// <summary>Throws one kind of projectile again and again, in the "combat" sample scene.</summary>
public sealed class SampleTurret : Component
{
    [Serialized] private ProjectileAttackInfo _shot = new();
    [Serialized] private Transform? _target;

    protected override void OnStart() => StartRoutine(Shoot());

    private IEnumerator<Wait> Shoot()
    {
        var thrower = new Thrower(_shot.ProjectileTemplate, owner: null);
        while (true)
        {
            thrower.Shoot(_shot, _shot.Damage, Transform.Position, _shot.Origin.GetDirection(Transform.Forward), _target);
            yield return Wait.Seconds(1 / _shot.FireRate);
        }
    }
}
