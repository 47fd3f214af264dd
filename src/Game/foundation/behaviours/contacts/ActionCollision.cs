/// <summary>Passes on solid contacts, optionally only those with one tag, and optionally none for a while after each.</summary>
public abstract class ActionCollision : Component, ICollisionListener
{
    public bool waitDelay;
    public float delay = 1.5f;

    /// <summary>Empty lets every body pass.</summary>
    public string tagFilter = "";

    private RearmDelay _rearm;

    public event Action<Collision>? OnEnterCollider;

    public event Action<Collision>? OnExitCollider;

    public event Action? OnEnter;

    public event Action? OnExit;

    /// <summary>Whether it is armed. False during the delay after a contact, which setting it cuts short.</summary>
    [Serialized]
    public bool allowInOut
    {
        get => field && _rearm.IsOver;
        set => (field, _rearm) = (value, default);
    } = true;

    public bool IsActive { get; set; }

    public virtual void OnCollisionStarted(Collision collision)
    {
        if (!Accepts(collision))
            return;
        OnEnterCollider?.Invoke(collision);
        ActionOnEnter(collision);
        OnEnter?.Invoke();
        if (waitDelay)
            _rearm.Start(delay);
    }

    public virtual void OnCollisionEnded(Collision collision)
    {
        if (!Accepts(collision))
            return;
        OnExitCollider?.Invoke(collision);
        ActionOnExit(collision);
        OnExit?.Invoke();
        if (waitDelay)
            _rearm.Start(delay);
    }

    protected override void OnStart() => IsActive = true;

    protected virtual void ActionOnEnter(Collision collision)
    {
    }

    protected virtual void ActionOnExit(Collision collision)
    {
    }

    private bool Accepts(Collision collision) =>
        IsActive && allowInOut && (tagFilter.Length == 0 || (collision.Collider.Body?.Owner ?? collision.Owner).Tag == tagFilter);
}
