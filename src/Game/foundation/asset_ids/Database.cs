/*
 * Copies an input's entries into a dictionary, fills the pools of poolable components and adds
 * itself to the static LoadedDatabase, a separate list for each T that lookups by identifier walk
 * in order. Dispose empties and unlists it, after which TryGetValue logs an error and finds
 * nothing.
 */
using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Core.Pooler;
using DrumvaleTools.LoaderManager;

namespace Lumo.Toolbox.AssetManagement;

/// <summary>
/// Assets of one type by identifier. It stays listed, and so alive, from its construction until it is disposed.
/// </summary>
public sealed class Database<T> : IDisposable where T : class
{
    /// <summary>
    /// This and the handle must both be set before Dispose, or it logs an error in place of
    /// releasing the handle.
    /// </summary>
    internal AssetReference? _assetReference;
    internal AssetHandle<DatabaseInput<T>>? _handle;

    private readonly Dictionary<SerializableGuid, T> _container = [];

    static Database() => SingletonStatics.Register(() => LoadedDatabase = []);

    public Database(DatabaseInput<T> input)
    {
        foreach (var entry in input.GetItems())
        {
            AddItem(entry.Id, entry.Value);
            if (input.IsPoolable && entry.Value is Component component)
                component.Get<PoolableObject>()?.PopulatePool(entry.PrewarmCount);
        }
        IsLoaded = true;
        // Listed last, so a database whose filling throws is never found by lookups.
        LoadedDatabase.Add(this);
    }

    /// <summary>In the order in which they were loaded.</summary>
    public static List<Database<T>> LoadedDatabase { get; private set; } = [];

    public bool IsLoaded { get; private set; }

    public Type Type => typeof(T);

    public static List<Database<T>> GetAllDatabasesOfType() => LoadedDatabase;

    public bool TryGetValue(SerializableGuid id, [NotNullWhen(true)] out T? value)
    {
        if (IsLoaded)
            return _container.TryGetValue(id, out value);

        EngineLog.Error("Database is not loaded yet");
        value = null;
        return false;
    }

    public void Dispose()
    {
        _container.Clear();
        if (_assetReference is not null && _handle is { } handle)
            AssetLoader.ReleaseHandle(handle);
        else
            EngineLog.Error($"This db {Type} has no asset reference, and can not be released");
        LoadedDatabase.Remove(this);
        IsLoaded = false;
    }

    /// <summary>
    /// Add throws on a repeated identifier, which ends the construction.
    /// </summary>
    private void AddItem(SerializableGuid id, T item) => _container.Add(id, item);
}
