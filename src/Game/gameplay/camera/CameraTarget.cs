using Gameplay.CharacterController;

namespace Gameplay;

/// <summary>Marks the point on the hero that its cameras follow.</summary>
public sealed class CameraTarget : Component
{
    [Serialized] private AgentMovement? _mover;

    private Stair? _stair;

    public AgentMovement? Mover => _mover;

    public Stair? Stair => _stair;

    protected override void OnStart() => _stair = GameLoop.Module<StairModule>().Stair;
}
