using DrumvaleTools.Menus;
using Menus;

namespace DrumvaleTools.QuestManager;

/// <summary>Shows how the quest engine is driven.</summary>
public sealed class QuestManagerInitSample : Component
{
    [Serialized] private QuestManagerSettings _settings = null!;
    [Serialized] private Quest[] _questsToAddAtStart = [];

    protected override void OnCreate()
    {
        Menu.ShowAndForget<ObjectiveFtueTestMenu>();
        QuestManager.Initialize(_settings);
        QuestManager.Fetch();
        foreach (var quest in _questsToAddAtStart)
            QuestManager.AddQuestToPool(quest);
    }
}
