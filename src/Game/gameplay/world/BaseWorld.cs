namespace Gameplay;

/// <summary>What all levels share: the camera, the navigation system and the hero.</summary>
public sealed class BaseWorld : Component
{
    public Camera? Camera;
    public NavigationSystem PathSystem = null!;

    [Serialized] private Player _playerTemplate = null!;

    public Player? Player { get; private set; }

    /// <summary>Creates the hero, in place of any earlier one.</summary>
    public Player SpawnPlayer()
    {
        Player?.Owner.Destroy();
        Player = _playerTemplate.Clone();
        Player.Initialise();
        return Player;
    }
}
