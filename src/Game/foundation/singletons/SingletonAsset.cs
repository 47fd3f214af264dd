using System.Reflection;

namespace DrumvaleTools.Core.DesignPatterns;

/// <summary>A settings asset loaded before the first scene, by the name in its <see cref="SingletonAssetAttribute"/>.</summary>
public abstract class SingletonAsset : SettingsAsset
{
    public const string RESOURCES_FOLDER = "_Game/Resources/";

    public abstract void Initialize();

    [Startup(StartupPhase.BeforeFirstScene)]
    private static void OnBeforeSceneLoad()
    {
        foreach (var type in TypeCatalog.DerivedFrom<SingletonAsset>())
        {
            if (type.GetCustomAttribute<SingletonAssetAttribute>() is { } attribute)
            {
                var asset = attribute.IsRequired
                    ? Assets.RequireResource<SingletonAsset>(attribute.Filename)
                    : Assets.FindResource<SingletonAsset>(attribute.Filename);
                asset?.Initialize();
            }
        }
    }
}

/// <summary>A start-up settings asset, reachable through <see cref="Instance"/>.</summary>
public abstract class SingletonAsset<T> : SingletonAsset where T : SingletonAsset<T>
{
    private static T? instance;

    static SingletonAsset() => SingletonStatics.Register(ResetStatic);

    /// <summary>The loaded asset; null only where content lacks a resource that the game can start without.</summary>
    public static T Instance => instance!;

    public static void ResetStatic() => instance = null;

    public override void Initialize() => instance = (T)this;
}
