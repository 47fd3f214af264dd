/// <summary>Passes on the contacts of a flat trigger, optionally ignoring all for a while after each.</summary>
public abstract class ActionTrigger2D : Component, IFlatTriggerListener
{
    /// <summary>
    /// Part of the same gate as the delay: while this is off, entries and exits alike are dropped,
    /// and they are not raised later.
    /// </summary>
    [Serialized] private bool _allowInOut = true;
    [Serialized] private bool _waitDelay;
    [Serialized] private float _delay = 1.5f;

    private RearmDelay _rearm;

    public event Action<FlatCollider>? EnterTriggered;

    public event Action<FlatCollider>? ExitTriggered;

    /// <summary>
    /// Entries and exits share one deadline. With waiting on and a delay of 1.5, an entry at 10.0
    /// silences an exit at 11.0, and contacts pass again from 11.5.
    /// </summary>
    private bool IsArmed => _allowInOut && _rearm.IsOver;

    public virtual void OnFlatTriggerEntered(FlatCollider other)
    {
        if (!IsArmed)
            return;
        EnterTriggered?.Invoke(other);
        ActionOnEnter(other);
        // The delay starts only after the event and the subclass hook, so it does not silence a
        // contact reported from inside them.
        if (_waitDelay)
            _rearm.Start(_delay);
    }

    public virtual void OnFlatTriggerLeft(FlatCollider other)
    {
        if (!IsArmed)
            return;
        ExitTriggered?.Invoke(other);
        ActionOnExit(other);
        if (_waitDelay)
            _rearm.Start(_delay);
    }

    protected virtual void ActionOnEnter(FlatCollider other)
    {
    }

    protected virtual void ActionOnExit(FlatCollider other)
    {
    }
}
