using DrumvaleTools.Core.DesignPatterns;

namespace DrumvaleTools.Core.Pooler;

/// <summary>
/// Takes clones from, and gives them back to, the pool that each template's <see cref="PoolableObject"/> holds.
/// </summary>
public static class ObjectPool
{
    public static bool verboseLogging;

    public static SceneObject? Get(SceneObject template, bool getInactive = false) =>
        PoolableOf(template, nameof(Get))?.Get(getInactive);

    public static T? Get<T>(T template, bool getInactive = false) where T : Component => Get<T>(template.Owner, getInactive);

    public static T? Get<T>(SceneObject template, bool getInactive = false) where T : class =>
        Get(template, getInactive)?.Get<T>();

    /// <summary>A clone that is placed before it is activated.</summary>
    public static SceneObject? GetAt(SceneObject? template, Vector3 position, Quaternion rotation)
    {
        if (template is null || Get(template, getInactive: true) is not { } clone)
            return null;
        Place(clone.Transform, position, rotation);
        clone.SetActive(true);
        return clone;
    }

    /// <summary>A clone that is activated before it is placed.</summary>
    public static T? GetAt<T>(T? template, Vector3 position, Quaternion rotation) where T : Component
    {
        if (template is null || Get(template) is not { } clone)
            return null;
        Place(clone.Transform, position, rotation);
        return clone;
    }

    /// <summary>An effect whose <see cref="PoolableParticleSystem"/> will take it back once it has played out.</summary>
    public static ParticleSystem? GetAtAndReleaseWhenStop(ParticleSystem? template, Vector3 position, Quaternion rotation)
    {
        var effect = GetAt(template?.Owner, position, rotation)?.Get<ParticleSystem>();
        effect?.StopAction = ParticleStopAction.Notify;
        return effect;
    }

    public static bool Release(SceneObject? clone) => clone is not null && PoolableOf(clone, nameof(Release))?.Release() == true;

    /// <summary>Gets rid of an object whether or not it is pooled.</summary>
    public static void ReleaseOrDestroy(SceneObject target)
    {
        if (target.TryGet<PoolableObject>(out var poolable))
            poolable.Release();
        else
            target.Destroy();
    }

    public static void SimpleRelease(SceneObject? clone) => Release(clone);

    /// <summary>Releases the clone after <paramref name="duration"/> game seconds, unless it is in another use by then.</summary>
    public static Routine? ReleaseWithDelay(SceneObject? clone, float duration)
    {
        if (clone is null || PoolableOf(clone, nameof(Release)) is not { } poolable)
            return null;
        var useId = poolable.UseId;
        return RoutineService.Delay(duration, () => poolable.ReleaseUse(useId));
    }

    public static void PopulatePool(SceneObject template, int amount) =>
        PoolableOf(template, nameof(PopulatePool))?.PopulatePool(amount);

    private static void Place(Transform transform, Vector3 position, Quaternion rotation)
    {
        transform.Position = position;
        transform.Rotation = rotation;
    }

    private static PoolableObject? PoolableOf(SceneObject target, string operation)
    {
        var poolable = target.Get<PoolableObject>();
        if (poolable is null && target.StillExists())
            EngineLog.Error($"ObjectPool - {target.Name} requires a PoolableObject component for {operation}()");
        return poolable;
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => verboseLogging = false;
}
