namespace Lumo.Toolbox.AssetManagement;

/// <summary>Resolves identifiers through all the loaded databases.</summary>
public static class DatabaseExtension
{
    public static string FormatDbName(string? name) => string.IsNullOrEmpty(name) ? "Unknown" : name.Replace(" ", "");

    public static T? GetAsset<T>(this DbRef<T> dbRef) where T : class => GetAsset<T>(dbRef.Id);

    /// <summary>The asset from the first loaded database that has it.</summary>
    public static T? GetAsset<T>(this SerializableGuid id) where T : class
    {
        if (id == SerializableGuid.Empty)
            return null;
        foreach (var database in Database<T>.LoadedDatabase)
        {
            if (database.TryGetValue(id, out var asset))
                return asset;
        }
        EngineLog.Error($"[Handled error] Cant find asset for {id}");
        return null;
    }
}
