using DrumvaleTools.Core;

namespace FSM;

/// <summary>One state of a <see cref="FiniteStateMachine{T}"/>.</summary>
public interface IState : IModule
{
    void OnEnter();

    void OnExit();

    void OnUpdate(float dt);
}
