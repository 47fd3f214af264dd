using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Core.Helpers;

namespace Gameplay.Combat;

/// <summary>
/// A scene's one ring of ready-made items. They are handed out in turn, whatever they were doing, so that showing one never
/// makes one.
/// </summary>
public abstract class SingletonBasePooler<T, U> : Component
    where T : SingletonBasePooler<T, U>
    where U : class, IFastPoolableObject
{
    private readonly Dictionary<U, Routine?> _routines = [];

    [Serialized] private SceneObject template = null!;
    [Serialized, Count] private int poolSize = 100;

    private U[] instancePool = [];
    private int currentPoolIndex;

    static SingletonBasePooler() => SingletonStatics.Register(static () => Instance = null);

    public static T? Instance { get => field.StillExists() ? field : null; private set; }

    /// <summary>Shows the next item there. With a faulty template there are no items, and this gives null.</summary>
    public virtual U? CreateInstance(Vector3 position)
    {
        if (instancePool.Length == 0)
            return null;

        currentPoolIndex = (currentPoolIndex + 1) % instancePool.Length;
        var item = instancePool[currentPoolIndex];
        Drive(item, null);
        item.SetActive(false);
        item.Transform.Position = position;
        item.SetActive(true);
        return item;
    }

    public virtual U? CreateInstance(Vector3 position, float? destroyDelay)
    {
        var item = CreateInstance(position);
        if (item is not null && destroyDelay is { } delay)
            Drive(item, Delayer.Delay(delay, () => item.SetActive(false)));
        return item;
    }

    /// <summary>Runs the routine in place of the item's last one, which would go on moving it and then hide it.</summary>
    protected void Drive(U item, IEnumerator<Wait>? routine)
    {
        StopRoutine(_routines.GetValueOrDefault(item));
        _routines[item] = routine is null ? null : StartRoutine(routine);
    }

    protected override void OnCreate()
    {
        Instance?.Destroy();
        Instance = (T)this;
        if (template.Get<U>() is null)
        {
            EngineLog.Error("template is not of type FastPoolableObject");
            return;
        }

        instancePool = new U[poolSize];
        foreach (ref var item in instancePool.AsSpan())
        {
            item = template.Clone(Transform).Get<U>()!;
            item.SetActive(false);
        }
    }

    protected override void OnDestroy() => Array.ForEach(instancePool, static item => item.SceneObject.Destroy());
}
