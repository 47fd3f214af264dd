using Gameplay.CharacterController;

namespace Gameplay;

/// <summary>Knocked off balance: neither walks nor attacks until it has recovered.</summary>
public sealed class DestabilizedState(IAgentMovement mover, float duration) : StandingState(mover, duration)
{
    public void SetDuration(float value) => Duration = value;
}
