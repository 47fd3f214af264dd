/*
 * Halts the agent on entry and counts time up to a duration, then raises a flag for others to read
 * instead of leaving by itself.
 */
using Gameplay.CharacterController;

namespace Gameplay;

/// <summary>Stands still for a while, and walks again when it is left.</summary>
public abstract class StandingState(IAgentMovement mover, float duration) : AiState
{
    private float _timer;

    public bool IsDone { get; private set; }

    protected IAgentMovement Mover => mover;

    protected float Duration { get; set; } = duration;

    public override void OnEnter()
    {
        _timer = 0;
        IsDone = false;
        mover.Move(false);
    }

    public override void OnUpdate(float dt)
    {
        _timer += dt;
        // Once raised the flag holds until the next entry, even if Duration grows.
        IsDone |= _timer >= Duration;
    }

    public override void OnExit() => mover.Move(true);
}
