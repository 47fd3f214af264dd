namespace DrumvaleTools.Core.DesignPatterns;

/// <summary>A component that nobody authors: each concrete subclass gets a persistent object before the first scene.</summary>
public abstract class SingletonAutoInitialize : Component
{
    [Startup(StartupPhase.BeforeFirstScene)]
    private static void OnBeforeSceneLoad()
    {
        foreach (var type in TypeCatalog.DerivedFrom<SingletonAutoInitialize>())
        {
            var host = new SceneObject(type.FullName!);
            host.Add(type);
            host.KeepAcrossScenes();
        }
    }
}

/// <summary>An automatically created component, reachable through <see cref="Instance"/>; the latest one created wins.</summary>
public abstract class SingletonAutoInitialize<T> : SingletonAutoInitialize where T : SingletonAutoInitialize<T>
{
    private static T? _instance;

    static SingletonAutoInitialize() => SingletonStatics.Register(ResetStatic);

    public static T? Instance => _instance;

    protected static T? instance => _instance;

    public static void ResetStatic() => _instance = null;

    protected override void OnCreate() => _instance = (T)this;
}
