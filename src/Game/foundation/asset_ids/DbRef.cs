namespace Lumo.Toolbox.AssetManagement;

/// <summary>Names an asset by its identifier, without holding on to it.</summary>
public struct DbRef<T>(SerializableGuid id) where T : class
{
    [Serialized] private SerializableGuid _id = id;

    public readonly SerializableGuid Id => _id;
}
