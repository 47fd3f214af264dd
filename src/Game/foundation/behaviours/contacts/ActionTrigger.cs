/// <summary>Passes on what enters and leaves its trigger volume, first to its events and then to its subclass.</summary>
public abstract class ActionTrigger : Component, ITriggerListener
{
    [NotSerialized] public Action<Collider>? OnEnterTrigger;

    /// <summary>Physics reports only beginnings and ends, so this is raised only by those who hold the trigger.</summary>
    [NotSerialized] public Action<Collider>? OnStayTrigger;
    [NotSerialized] public Action<Collider>? OnExitTrigger;

    public virtual void OnTriggerEntered(Collider other)
    {
        OnEnterTrigger?.Invoke(other);
        ActionOnEnter(other);
    }

    public virtual void OnTriggerLeft(Collider other)
    {
        OnExitTrigger?.Invoke(other);
        ActionOnExit(other);
    }

    protected virtual void ActionOnEnter(Collider other)
    {
    }

    protected virtual void ActionOnStay(Collider other)
    {
    }

    protected virtual void ActionOnExit(Collider other)
    {
    }
}
