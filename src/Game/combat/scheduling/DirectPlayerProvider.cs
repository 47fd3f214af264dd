namespace Gameplay.Combat;

/// <summary>For enemies: the target is the hero, while there is one.</summary>
public sealed class DirectPlayerProvider : ITargetProvider
{
    public bool RequireTarget() => true;

    public Transform? GetTarget() => GameLoop.Player is { } hero && hero.StillExists() ? hero.Transform : null;
}
