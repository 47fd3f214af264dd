namespace DrumvaleTools.Core.DesignPatterns;

/// <summary>An authored component of which only the first survives; it outlives scene loads.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? _instance;

    static Singleton() => SingletonStatics.Register(ResetStatic);

    public static T? Instance => _instance.StillExists() ? _instance : null;

    /// <summary>Makes <paramref name="instance"/> the instance, or destroys its object when there already is one.</summary>
    public static void Instantiate(T? instance)
    {
        if (Instance is null)
            _instance = instance;
        else
            instance?.Owner.Destroy();
    }

    public static void Uninstantiate() => Instance?.Owner.Destroy();

    protected static void ResetStatic() => _instance = null;

    /// <summary>Runs on the instance just before its destruction clears <see cref="Instance"/>.</summary>
    protected virtual void OnUninstantiate()
    {
    }

    protected override void OnCreate()
    {
        if (Instance != this)
            Instantiate((T)this);
        Owner.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (_instance != this)
            return;
        OnUninstantiate();
        _instance = null;
    }
}
