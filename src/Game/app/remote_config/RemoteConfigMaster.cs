/*
 * Searches the types in TypeCatalog by reflection for marked static fields and marked
 * parameterless static methods, then lets each RemoteConfig restore its stored text. Initialize
 * does both and runs from OnStart; with initializeAtStart off, it has to be called explicitly.
 * RemoteConfigFetched announces a finished fetch, calling the marked methods first and then the
 * actions queued by WhenRemoteConfigFetched. It sets no values itself, so new ones must be in the
 * fields before it is called.
 */
using System.Reflection;
using DrumvaleTools.Core.DesignPatterns;

namespace DrumvaleTools.RemoteConfigs;

/// <summary>Finds the fields marked <see cref="RemoteConfigAttribute"/> and gives them their last known values.</summary>
public sealed class RemoteConfigMaster : Singleton<RemoteConfigMaster>
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public bool initializeAtStart = true;
    public Backends backend;

    private readonly List<RemoteConfig> remoteConfigs = [];
    private readonly List<MethodInfo> onRemoteConfigsUpdateds = [];
    private Action? whenRemoteConfigFetched;
    private bool isRemoteConfigFetched;

    public enum Backends
    {
        AnalyticsBackend,
    }

    public IReadOnlyList<RemoteConfig> RemoteConfigs => remoteConfigs;

    public void Initialize()
    {
        RegisterRemoteConfigsAttributes();
        // A field with no stored text keeps its current value.
        foreach (var config in remoteConfigs)
            config.ResetToStoredValue();
    }

    /// <summary>Runs the action after the first fetch, or now if that has happened.</summary>
    public void WhenRemoteConfigFetched(Action action)
    {
        if (isRemoteConfigFetched)
            action();
        else
            whenRemoteConfigFetched += action;
    }

    public void RemoteConfigFetched()
    {
        // These methods run on each fetch, unlike the queued actions, which are dropped after one
        // run.
        foreach (var method in onRemoteConfigsUpdateds)
            method.Invoke(null, null);

        // Set before the queue runs, so an action that calls WhenRemoteConfigFetched again has its
        // new action run at once, not added to a queue about to be cleared.
        isRemoteConfigFetched = true;
        whenRemoteConfigFetched?.Invoke();
        whenRemoteConfigFetched = null;
    }

    public void OnRemoteConfigsUpdatedEvent() => RemoteConfigFetched();

    protected override void OnStart()
    {
        if (initializeAtStart)
            Initialize();
    }

    private void RegisterRemoteConfigsAttributes()
    {
        // Clearing first lets Initialize run again without listing a field or method twice.
        remoteConfigs.Clear();
        onRemoteConfigsUpdateds.Clear();

        // Open generic types are left out because reflection cannot read their static fields or
        // invoke their methods without type arguments.
        foreach (var type in TypeCatalog.All.Where(type => !type.ContainsGenericParameters))
        {
            foreach (var field in type.GetFields(Statics))
            {
                if (field.GetCustomAttribute<RemoteConfigAttribute>() is { } declaration)
                    remoteConfigs.Add(new RemoteConfig(field, declaration));
            }

            // The methods are invoked without arguments, so a marked one that takes parameters is
            // passed over without an error.
            onRemoteConfigsUpdateds.AddRange(type.GetMethods(Statics).Where(method =>
                method.IsDefined(typeof(OnRemoteConfigsUpdatedAttribute)) && method.GetParameters().Length == 0));
        }
    }
}
