/*
 * Runs quests on the meta layer alone: gold is earned and spent through trade, and progress is
 * read from the active pool or the quest save. Fetch brings quests into the pool, so it has to
 * follow each launch and relaunch. Finishing a quest pays its reward, if it has one, and can meet
 * the condition of the next.
 */
using DrumvaleTools.Core;
using DrumvaleTools.QuestManager;
using DrumvaleTools.Vault;
using Hub;
using Metas;

namespace Newel.Tests;

public class QuestTests
{
    /// <summary>
    /// Quest 1 asks for 100 gold earned and 30 spent, and pays 7. Quest 2 opens once one quest is
    /// completed; its target of 1000 lies beyond what these tests earn, so it stays active.
    /// </summary>
    private const string Quests = """
        type: QuestManagerSettings
        AllQuests:
          - Id: 1
            HasReward: true
            RewardPack: {_nestedAssets: [{type: CurrencyPackItem, _amount: 7}]}
            ObjectivesContainer:
              _nestedAssets:
                - {type: GainCurrencyObjective, QuestId: 1, Id: 0, TargetValue: 100}
                - {type: SpendCurrencyObjective, QuestId: 1, Id: 1, TargetValue: 30}
          - Id: 2
            ConditionsContainer: {_nestedAssets: [{type: QuestCompletedCountCondition, RequiredCount: 1}]}
            ObjectivesContainer: {_nestedAssets: [{type: GainCurrencyObjective, QuestId: 2, TargetValue: 1000}]}
        """;

    /// <summary>
    /// Fails unless exactly one quest is active, so reading it is a check in itself.
    /// </summary>
    private static Quest Active => Assert.Single(QuestManager.ActiveQuestsPool);

    [Fact]
    public void A_quest_goes_on_after_a_restart_pays_its_reward_and_opens_the_next()
    {
        using var engine = new MetaEngine([("settings/quests/quests", Quests)]);
        QuestManager.Fetch();
        MetaEngine.Earn(60);
        // Spent before the spending objective is entered, so it must not count: that objective
        // later starts from 0.
        Spend(30);

        engine.Relaunch();
        QuestManager.Fetch();
        Assert.Equal((0, 60f), (Active.CurrentObjective!.Id, Active.CurrentObjective.CurrentProgress));

        MetaEngine.Earn(50);
        Assert.Equal((1, 0f), (Active.CurrentObjective.Id, Active.CurrentObjective.CurrentProgress));

        Spend(30);
        // 60 - 30 + 50 - 30 leaves 50, and the reward of 7 makes 57.
        Assert.Equal((2, 57f), (Active.Id, MetaEngine.Gold));

        engine.Relaunch();
        QuestManager.Fetch();
        Assert.Equal(2, Active.Id);
        engine.AssertNoErrors();
    }

    [Theory]
    [InlineData(ProgressState.Completed)]
    [InlineData(ProgressState.CompletedAndConsumed)]
    public void A_quest_cut_short_after_its_last_objective_ends_at_the_next_launch(ProgressState reached)
    {
        using var engine = new MetaEngine([("settings/quests/quests", Quests)]);
        QuestManager.Fetch();
        var save = SaveMaster.GetSave<QuestSave>();
        // Builds the state of a stop between the last objective and the end of the quest: the
        // objectives are done, yet the quest is still listed as active. The next launch must pay
        // the 7 and move on to quest 2.
        save.ActiveQuestsDictionary[1].Objectives.ForEach(record => record.ProgressState = reached);
        save.Save();

        engine.Relaunch(crash: true);
        QuestManager.Fetch();

        Assert.Equal((2, 7f), (Active.Id, MetaEngine.Gold));
    }

    /// <summary>
    /// The unlock type decides how many of the two objectives start at the fetch, and the save must
    /// agree with the running quest.
    /// </summary>
    [Theory]
    [InlineData("InOrder", 1)]
    [InlineData("AllAtOnce", 2)]
    [InlineData("Manual", 0)]
    public void A_quest_enters_its_objectives_as_it_is_told_to(string unlocking, int entered)
    {
        var quests = Quests.Replace("HasReward: true", $"ObjectivesUnlockType: {unlocking}");
        using var engine = new MetaEngine([("settings/quests/quests", quests)]);

        QuestManager.Fetch();

        Assert.Equal(entered, Active.Objectives.Count(objective => objective.IsEntered));
        Assert.Equal(entered, SaveMaster.GetSave<QuestSave>().GetQuestObjectivesCountInState(1, ProgressState.InProgress));
    }

    [Fact]
    public void A_manual_reward_waits_to_be_claimed_and_can_be_multiplied()
    {
        var quests = Quests.Replace("HasReward: true", "HasReward: true\n    GainMode: Manual");
        using var engine = new MetaEngine([("settings/quests/quests", quests)]);
        QuestManager.Fetch();
        var quest = Active;

        MetaEngine.Earn(110);
        Spend(20);
        Spend(20);
        Assert.Equal((ProgressState.Completed, 70f), (Active.GetProgressState(), MetaEngine.Gold));
        // 110 - 20 - 20 left 70 with the reward unpaid; claiming it doubled adds 14 and makes 84.
        quest.Consume(multiplier: 2);

        Assert.Equal((2, 84f), (Active.Id, MetaEngine.Gold));
        var records = SaveMaster.GetSave<QuestSave>().ActiveQuestsDictionary[1].Objectives;
        Assert.Equal([110, 20], records.Cast<ObjectiveSaveData<int>>().Select(record => record.Data));
    }

    /// <summary>
    /// Tag values are bit sets over the list: 1 is Daily, 3 is Daily and Hard. All asks for an
    /// exact match, so Daily leaves out quest 2. An unknown tag gives an empty set, which matches
    /// just the untagged quest 3 under All and nothing under AtLeastOne.
    /// </summary>
    [Theory]
    [InlineData(TagFilterMode.AtLeastOne, "Daily", "1 2")]
    [InlineData(TagFilterMode.All, "Daily", "1")]
    [InlineData(TagFilterMode.All, "Unknown", "3")]
    [InlineData(TagFilterMode.AtLeastOne, "Unknown", "")]
    public void A_filtered_fetch_enters_only_the_quests_whose_tags_match(TagFilterMode mode, string tag, string entered)
    {
        const string Tagged = """
            type: QuestManagerSettings
            Tags: {_tags: [Daily, Hard]}
            AllQuests: [{Id: 1, Tag: {Value: 1}}, {Id: 2, Tag: {Value: 3}}, {Id: 3}]
            """;
        using var engine = new MetaEngine([("settings/quests/quests", Tagged)]);

        QuestManager.Fetch(filter: true, mode, tag);

        Assert.Equal(entered, string.Join(' ', QuestManager.ActiveQuestsPool.Select(quest => quest.Id)));
    }

    [Fact]
    public void A_currency_objective_describes_itself_with_its_target_and_its_icon()
    {
        using var engine = new MetaEngine();

        Assert.Equal("Earn 50 <sprite name=coin>", new GainCurrencyObjective { TargetValue = 50 }.GetDescription());
    }

    /// <summary>
    /// Asserts that the payment went through, so a test short of gold stops here and not at a later
    /// figure.
    /// </summary>
    private static void Spend(float gold) =>
        Assert.True(Meta.Trade.TrySpendCurrency(CurrencyType.Soft, gold, RewardMetaData.None()));
}
