namespace Gameplay.CharacterController;

/// <summary>The body of the hero or of an enemy, as the AI states and combat see it.</summary>
public interface IAgentMovement
{
    Transform Transform { get; }

    Speed Speed { get; }

    /// <summary>Walks or stands.</summary>
    void Move(bool value);

    void ForceSmoothOrientation(Vector3 direction);

    void StopForceOrientation();
}
