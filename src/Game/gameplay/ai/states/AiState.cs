using DrumvaleTools.Core;
using FSM;

namespace Gameplay;

/// <summary>One behaviour of an agent. A state switches body, animation and attacks over; the brain picks the next.</summary>
public abstract class AiState : IState, IModule
{
    public virtual void Initialise()
    {
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    /// <param name="dt">The length of the brain's tick in game time.</param>
    public virtual void OnUpdate(float dt)
    {
    }
}
