namespace Lumo.Toolbox.AssetManagement;

/// <summary>One asset under its identifier. Entries are equal when their identifiers are.</summary>
public record struct DatabaseEntry<T> where T : class
{
    /// <summary>A label for whoever reads the file.</summary>
    [Serialized] private string? _key;
    [Serialized] private T _value;
    [Serialized] private SerializableGuid _id;
    [Serialized, Count] private int _prewarmCount;

    public readonly T Value => _value;

    public readonly SerializableGuid Id => _id;

    public readonly int PrewarmCount => _prewarmCount;

    public readonly bool Equals(DatabaseEntry<T> other) => _id == other._id;

    public override readonly int GetHashCode() => _id.GetHashCode();

    public override readonly string ToString() => $"{_key} ({_id})";
}
