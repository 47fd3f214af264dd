namespace Metas;

/// <summary>Something that can be unlocked, and what unlocked it.</summary>
public readonly record struct FeatureMetaData(string Id, string Name, string Type, SourceMetaData Source)
{
    public FeatureMetaData(string id, string type, string sourceId, string sourceType)
        : this(id, id, type, new SourceMetaData(sourceId, sourceType))
    {
    }
}

/// <summary>Where an unlock came from.</summary>
public readonly record struct SourceMetaData(string Id, string Type);
