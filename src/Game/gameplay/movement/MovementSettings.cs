namespace Gameplay.CharacterController;

/// <summary>How the hero walks the stair.</summary>
public sealed class MovementSettings
{
    /// <summary>
    /// The most units per second. A hero who barely moves never reaches the enemies, and the run never ends; one too fast
    /// runs past them.
    /// </summary>
    [Within(0.5, 20)] public float Speed = 5;

    /// <summary>Up the stair, or else down it.</summary>
    public bool Ascend;
}
