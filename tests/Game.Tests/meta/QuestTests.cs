using DrumvaleTools.QuestManager;
using Metas;

namespace Newel.Tests;

public class QuestTests
{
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

    private static Quest Active => Assert.Single(QuestManager.ActiveQuestsPool);

    [Fact]
    public void A_quest_goes_on_after_a_restart_pays_its_reward_and_opens_the_next()
    {
        using var engine = new MetaEngine([("settings/quests/quests", Quests)]);
        QuestManager.Fetch();
        MetaEngine.Earn(60);
        Spend(30);

        engine.Relaunch();
        QuestManager.Fetch();
        Assert.Equal((0, 60f), (Active.CurrentObjective!.Id, Active.CurrentObjective.CurrentProgress));

        MetaEngine.Earn(50);
        Assert.Equal((1, 0f), (Active.CurrentObjective.Id, Active.CurrentObjective.CurrentProgress));

        Spend(30);
        Assert.Equal((2, 57f), (Active.Id, MetaEngine.Gold));

        engine.Relaunch();
        QuestManager.Fetch();
        Assert.Equal(2, Active.Id);
        engine.AssertNoErrors();
    }

    [Fact]
    public void A_quest_cut_short_after_its_last_objective_ends_at_the_next_launch()
    {
        using var engine = new MetaEngine([("settings/quests/quests", Quests)]);
        QuestManager.Fetch();
        var save = SaveMaster.GetSave<QuestSave>();
        save.ActiveQuestsDictionary[1].Objectives.ForEach(record => record.ProgressState = ProgressState.CompletedAndConsumed);
        save.Save();

        engine.Relaunch(crash: true);
        QuestManager.Fetch();

        Assert.Equal((2, 7f), (Active.Id, MetaEngine.Gold));
    }

    private static void Spend(float gold) => Assert.True(Meta.Trade.TrySpendCurrency(CurrencyType.Soft, gold, RewardMetaData.None()));
}
