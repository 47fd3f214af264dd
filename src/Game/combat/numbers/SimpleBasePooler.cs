/*
 * Clones a template into a fixed array and lends the items in turn, moving and switching on the
 * next one for each request. Prewarm must have filled the array before CreateInstance is called;
 * OnCreate sees to that unless AutoPrewarm is overridden to give false. _timeouts runs parallel to
 * instancePool, so one index finds both an item and the routine that will switch it off.
 */
namespace Gameplay.Combat;

/// <summary>A ring of ready-made objects that are activated in turn, whatever they were doing.</summary>
public abstract class SimpleBasePooler<T> : Component
    where T : Component
{
    [Serialized] private SceneObject template = null!;
    [Serialized] private bool _parentAtSceneRoot;
    [Serialized, Count] private int poolSize = 100;

    private T[] instancePool = [];
    private Routine?[] _timeouts = [];
    private int currentPoolIndex;
    private Wait _waitToDestroy = Wait.Frame;

    public bool IsPrewarmed { get; private set; }

    protected virtual bool AutoPrewarm => true;

    public void Prewarm()
    {
        IsPrewarmed = true;
        (instancePool, _timeouts) = (new T[poolSize], new Routine?[poolSize]);
        foreach (ref var item in instancePool.AsSpan())
        {
            item = template.Clone(_parentAtSceneRoot ? null : Transform).Get<T>()!;
            item.Owner.SetActive(false);
        }
    }

    public void ClearAndPrewarm(SceneObject? newTemplate = null)
    {
        // The old items go first, because Prewarm replaces the arrays through which they are
        // reached.
        DestroyItems();
        template = newTemplate ?? template;
        Prewarm();
    }

    public virtual T CreateInstance(Vector3 position)
    {
        currentPoolIndex = (currentPoolIndex + 1) % instancePool.Length;
        var item = instancePool[currentPoolIndex];
        // A timeout left from the item's last use would switch it off in the middle of this one.
        StopRoutine(_timeouts[currentPoolIndex]);
        item.Owner.SetActive(false);
        // Moved while inactive, so that whatever runs on activation finds the new position.
        item.Transform.Position = position;
        item.Owner.SetActive(true);
        return item;
    }

    /// <summary>Deactivates the item again after the delay, or after one frame while none has been set.</summary>
    public virtual T CreateInstanceAndDestroy(Vector3 position)
    {
        var item = CreateInstance(position);
        // CreateInstance has left currentPoolIndex at this item, so the routine lands in the
        // matching slot.
        _timeouts[currentPoolIndex] = StartRoutine(DeactivateLater(item));
        return item;
    }

    public void SetDestroyDelay(float delay) => _waitToDestroy = Wait.Seconds(delay);

    protected override void OnCreate()
    {
        if (AutoPrewarm)
            Prewarm();
    }

    protected override void OnDestroy() => DestroyItems();

    private IEnumerator<Wait> DeactivateLater(T item)
    {
        yield return _waitToDestroy;
        item.Owner.SetActive(false);
    }

    private void DestroyItems()
    {
        Array.ForEach(_timeouts, StopRoutine);
        Array.ForEach(instancePool, static item => item.Owner.Destroy());
    }
}
