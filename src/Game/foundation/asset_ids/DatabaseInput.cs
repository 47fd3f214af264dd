/*
 * Holds authored entries as an asset and hands them, with the pooling flag, to the Database built
 * by ToDatabase.
 */
namespace Lumo.Toolbox.AssetManagement;

/// <summary>The authored entries from which a <see cref="Database{T}"/> is built.</summary>
public class DatabaseInput<T> : DatabaseInputRoot where T : class
{
    [Serialized] private string _name = "";
    [Serialized] private bool _isPoolable;
    [Serialized] private DatabaseEntry<T>[] _items = [];

    public override Type Type => typeof(T);

    public override string Name => DatabaseExtension.FormatDbName(_name);

    public bool IsPoolable => _isPoolable;

    public DatabaseEntry<T>[] GetItems() => _items;

    /// <summary>
    /// Each call builds and lists another database; the list keeps it alive even if the caller
    /// drops the result.
    /// </summary>
    public Database<T> ToDatabase() => new(this);

    public void LogItems()
    {
        EngineLog.Info($"log all items of input db:{_name}");
        foreach (var item in _items)
            EngineLog.Info($"[{_name}] {item.Id} => {item.Value}");
    }
}
