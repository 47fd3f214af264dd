namespace Gameplay.Combat;

/// <summary>Tells an agent whom to attack.</summary>
public interface ITargetProvider
{
    bool RequireTarget();

    Transform? GetTarget();
}
