namespace Newel.Engine;

/// <summary>Code attached to a state of a <see cref="StateAnimator"/>. Each animator has its own copy.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(StateAnimator animator)
    {
    }

    /// <param name="normalizedTime">Laps of the state's clip played since it was entered.</param>
    public virtual void OnStateUpdate(StateAnimator animator, float normalizedTime)
    {
    }

    public virtual void OnStateExit(StateAnimator animator)
    {
    }
}
