/*
 * Keeps a pool of known quests and a pool of active ones. Initialize must come first: it resets
 * all state and notes which saved quests were unfinished, but enters none. Fetch does the
 * entering, resuming those noted on its first run and then trying the whole pool. A consumed quest
 * leaves the active pool and triggers another Fetch, so one quest can open the next.
 */
using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Core;

namespace DrumvaleTools.QuestManager;

/// <summary>Enters the quests whose conditions hold, and those that were in progress when the app last ended.</summary>
public static class QuestManager
{
    private static QuestSave? _save;
    private static bool _hasFetchedOnce;
    private static List<int> _savedActiveQuestsIds = [];

    public static QuestManagerSettings? Settings { get; private set; }

    public static List<Quest> QuestsPool { get; private set; } = [];

    public static List<Quest> ActiveQuestsPool { get; private set; } = [];

    public static void Initialize(QuestManagerSettings settings)
    {
        ResetStatic();
        (Settings, QuestsPool, _save) = (settings, [.. settings.AllQuests], SaveMaster.GetSave<QuestSave>());
        _savedActiveQuestsIds =
            [.. _save.ActiveQuestsDictionary.Where(entry => !entry.Value.ProgressState.IsCompleted()).Select(entry => entry.Key)];
    }

    /// <param name="filter">Whether to enter only the quests that match <paramref name="tags"/>.</param>
    public static void Fetch(bool filter = false, TagFilterMode tagFilter = TagFilterMode.All, params string[] tags)
    {
        if (!_hasFetchedOnce)
        {
            // Set before the loop, because entering a quest can finish it at once, and
            // OnQuestConsumed then calls Fetch again.
            _hasFetchedOnce = true;
            foreach (var id in _savedActiveQuestsIds)
            {
                // Resumed quests skip both their entry conditions and the tag filter.
                if (TryGetQuestWithId(id, out var quest) && !quest.IsCompleted())
                    AddQuestToActivePool(quest);
            }
        }

        var mask = filter ? Settings!.Tags.ToBitmask(tags) : 0;
        var hasActivated = false;

        // Copied first: entering a quest runs game code, which may add another.
        foreach (var quest in QuestsPool.ToArray())
        {
            // The |= operator still calls the method when hasActivated is already true, where ||
            // would skip the remaining quests.
            if ((!filter || quest.Tag.Matches(mask, tagFilter)) && quest.CanEnter())
                hasActivated |= AddQuestToActivePool(quest);
        }

        if (hasActivated)
            _save?.Save();
    }

    public static void AddQuestToPool(Quest quest, bool fetch = true)
    {
        QuestsPool.Add(quest);
        if (fetch)
            Fetch();
    }

    public static bool TryGetQuestWithId(int id, [NotNullWhen(true)] out Quest? quest) =>
        (quest = QuestsPool.Find(candidate => candidate.Id == id)) != null;

    private static bool AddQuestToActivePool(Quest quest)
    {
        if (ActiveQuestsPool.Contains(quest))
            return false;

        // Added and subscribed before Enter, which may consume the quest on the spot; added
        // afterwards, it would stay in the pool with nothing left to remove it.
        ActiveQuestsPool.Add(quest);
        quest.ConsumedWithInstance += OnQuestConsumed;
        quest.Enter();
        return true;
    }

    private static void OnQuestConsumed(Quest quest)
    {
        quest.ConsumedWithInstance -= OnQuestConsumed;
        ActiveQuestsPool.Remove(quest);
        // Runs without a tag filter, so a quest that an earlier filtered fetch passed over can be
        // entered here.
        Fetch();
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() =>
        (Settings, QuestsPool, ActiveQuestsPool, _save, _hasFetchedOnce, _savedActiveQuestsIds) = (null, [], [], null, false, []);
}
