using DrumvaleTools.Menus;
using Menus;

namespace DrumvaleTools.QuestManager;

/// <summary>Shows how the quest engine is driven.</summary>
public sealed class QuestManagerInitSample : Component
{
    [Serialized] private QuestManagerSettings _settings = null!;
    [Serialized] private Quest[] _questsToAddAtStart = [];

    protected override void OnCreate() => Open().Forget();

    private async Task Open()
    {
        // The screen is loaded on demand, and a quest entered before it exists would never find its buttons.
        await Menu.Get<ObjectiveFtueTestMenu>();
        Menu.ShowAndForget<ObjectiveFtueTestMenu>();
        QuestManager.Initialize(_settings);
        QuestManager.Fetch();
        foreach (var quest in _questsToAddAtStart)
            QuestManager.AddQuestToPool(quest);
    }
}
