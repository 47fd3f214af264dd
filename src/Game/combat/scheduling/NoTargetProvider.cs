namespace Gameplay.Combat;

/// <summary>For the hero, whose attacks find their own victims.</summary>
public sealed class NoTargetProvider : ITargetProvider
{
    public bool RequireTarget() => false;

    public Transform? GetTarget() => null;
}
