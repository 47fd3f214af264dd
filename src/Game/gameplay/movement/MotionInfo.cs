namespace Gameplay.CharacterController;

/// <summary>What the motion states know of the body's surroundings.</summary>
public sealed class MotionInfo(Stair stair)
{
    public Stair Stair { get; } = stair;

    public Vector3 TargetPosition { get; set; }
}
