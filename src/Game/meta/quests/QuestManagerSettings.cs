/*
 * Supplies QuestManager with its starting pool, the tags behind its filter masks, and the
 * descriptions that objectives show.
 */
using DrumvaleTools.Core;

namespace DrumvaleTools.QuestManager;

/// <summary>Every quest there is.</summary>
public sealed class QuestManagerSettings : SettingsAsset
{
    public Quest[] AllQuests = [];
    public TagSettings Tags = new();
    public ObjectiveMetaDataSettings ObjectiveMetaDataSettings = new();
}
