namespace Gameplay.CharacterController;

/// <summary>What can be done with any agent's body.</summary>
public static class AgentMovementExtensions
{
    /// <summary>Turns the body, staying upright, towards a target that still exists.</summary>
    public static void TurnTowards(this IAgentMovement mover, Transform? target)
    {
        if (target.StillExists())
        {
            mover.ForceSmoothOrientation((target.Position - mover.Transform.Position).WithY(0));
        }
    }
}
