namespace DrumvaleTools.QuestManager;

/// <summary>The picture and the words for each class of objective.</summary>
public sealed class ObjectiveMetaDataSettings : SettingsAsset
{
    public List<ObjectiveMetaData> ObjectiveMetaDatas = [];
    public Picture? DefaultObjectiveSprite;
    public LocalizedText DefaultLocalizedString = new();

    /// <summary>An empty entry when its class has none.</summary>
    public ObjectiveMetaData GetMetaData(QuestObjectiveBase objective) =>
        ObjectiveMetaDatas.Find(entry => entry.Name == objective.GetType().Name);
}

/// <summary>The picture and the words for the objective class of this name.</summary>
public struct ObjectiveMetaData
{
    public string? Name;
    public Picture? Sprite;
    public LocalizedText? LocalizedString;

    public readonly string Description => LocalizedString?.Get() ?? "";
}
