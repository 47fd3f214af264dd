namespace Gameplay.CharacterController;

/// <summary>The ways in which the hero's body can move.</summary>
public enum MotionState
{
    None = 0,
    StableGround = 1,
}
