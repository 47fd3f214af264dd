namespace Gameplay.CharacterController;

/// <summary>What the hero's brain remembers of the way ahead.</summary>
public sealed class AiContextInfo
{
    /// <summary>Nothing blocks the way.</summary>
    public bool CanProgress { get; set; } = true;

    /// <summary>The brain clock's time at which the way became clear in a fight.</summary>
    public double TimeSinceCanProgressFromAttackState { get; set; }
}
