using System.Globalization;
using System.IO;
using DrumvaleTools.Vault;
using Metas;
using Metas.Rewards;

namespace Newel.Tests;

public class EconomyTests
{
    [Fact]
    public void Exchanges_are_announced_truncated_and_a_spend_beyond_the_balance_changes_nothing()
    {
        using var engine = new MetaEngine();
        var heard = new List<string>();
        Trader.ExchangeProcessed += data =>
            heard.Add($"{data.ExchangeType} {data.AmountExchanged} {data.CurrencyName} {data.AmountAfter}");

        MetaEngine.Earn(10.5f);
        Assert.False(Meta.Trade.TrySpendCurrency(CurrencyType.Soft, 11, RewardMetaData.None()));
        Assert.True(Meta.Trade.TrySpendCurrency(CurrencyType.Soft, 10.5f, RewardMetaData.None()));

        Assert.Equal(["Gain 10 Soft 10", "Spend 10 Soft 0"], heard);
    }

    [Theory]
    [InlineData("crash", 1)]
    [InlineData("wait", 3)]
    [InlineData("pause", 3)]
    [InlineData("quit", 3)]
    public void A_throttled_write_comes_after_five_seconds_or_when_the_app_is_left(string then, float saved)
    {
        using var engine = new MetaEngine();
        engine.Advance(6);
        MetaEngine.Earn(1);
        MetaEngine.Earn(2);

        engine.Advance(then == "wait" ? 5.1f : 4.9f);
        Runtime.SetPaused(then == "pause");
        engine.Relaunch(crash: then != "quit");

        Assert.Equal(saved, MetaEngine.Gold);
    }

    [Theory]
    [InlineData(ConsumeLocation.LevelEnd, 13)]
    [InlineData(ConsumeLocation.Home, 1)]
    [InlineData(ConsumeLocation.Any, 1)]
    public void Pending_rewards_survive_a_restart_and_are_paid_where_they_belong(ConsumeLocation location, float paid)
    {
        using var engine = new MetaEngine();
        Win(12.9f, ConsumeLocation.LevelEnd);
        Win(1, ConsumeLocation.Any);
        RewardManager.Register([new RewardConsumable(new XpReward(5, RewardMetaData.None()))], ConsumeLocation.Home);

        engine.Relaunch(crash: true);
        Assert.IsType<XpReward>(SaveMaster.GetSave<RewardSave>().RewardPool[2].Bundle[0].Reward);
        engine.Finish(RewardManager.ConsumeInParallel(location));
        engine.Relaunch(crash: true);
        RewardManager.ForceSilentConsume(location);

        Assert.Equal(paid, MetaEngine.Gold);
    }

    [Fact]
    public void A_pass_started_from_inside_another_pays_each_bundle_once()
    {
        using var engine = new MetaEngine();
        Win(10, ConsumeLocation.Any);
        Win(20, ConsumeLocation.Any);
        Trader.ExchangeProcessed += _ => RewardManager.ForceSilentConsume(ConsumeLocation.Any);

        RewardManager.ForceSilentConsume(ConsumeLocation.Any);

        Assert.Equal(30, MetaEngine.Gold);
        Assert.Empty(SaveMaster.GetSave<RewardSave>().RewardPool);
    }

    [Theory]
    [InlineData(false, false, false, "")]
    [InlineData(true, false, false, "")]
    [InlineData(false, true, false, "")]
    [InlineData(true, true, false, "")]
    [InlineData(false, false, true, "")]
    [InlineData(true, false, true, "")]
    [InlineData(false, false, false, "held")]
    [InlineData(true, true, false, "held")]
    [InlineData(true, false, false, "looks absent")]
    [InlineData(false, false, true, "looks absent")]
    public void Whatever_file_operation_of_a_payout_fails_the_reward_is_paid_once(
        bool forGood, bool quit, bool oldSaves, string rewardSaveThen)
    {
        var before = oldSaves ? 7 : 0;
        for (var operation = 0; ; operation++)
        {
            var files = new FailingFileStore();
            using var engine = new MetaEngine(files: files);
            if (oldSaves)
            {
                engine.Relaunch(crash: true, () => WriteSavesWithoutIds(engine.DataFolder));
            }
            else
            {
                Win(50, ConsumeLocation.LevelEnd);
                Win(5, ConsumeLocation.Home);
            }

            files.FailAfter(operation, forGood);
            RewardManager.ForceSilentConsume(ConsumeLocation.LevelEnd);
            Assert.Equal(before + 50, MetaEngine.Gold);
            if (!files.HasFailed)
                return;

            // A launch on which the reward save cannot be read, and a gold piece earned is written.
            var earned = rewardSaveThen == "" ? 0 : 1;
            if (earned > 0)
            {
                var rewardSave = Path.Combine(engine.DataFolder, "reward.save");
                engine.Relaunch(crash: !quit, () => HoldOnly(files, rewardSave, rewardSaveThen == "looks absent"));
                engine.Advance(6);
                MetaEngine.Earn(earned);
            }

            engine.Relaunch(crash: !quit, files.Heal);
            RewardManager.ForceSilentConsume(ConsumeLocation.LevelEnd);
            RewardManager.ForceSilentConsume(ConsumeLocation.Home);
            var gold = MetaEngine.Gold;
            Assert.True(gold == before + 55 + earned, $"{gold} gold after a failure at operation {operation}");
            Assert.Empty(Vault.SaveData!.paidBundles);
        }
    }

    [Theory]
    [InlineData("next frame", 50)]
    [InlineData("vault write", 51)]
    [InlineData("pause", 50)]
    [InlineData("quit", 50)]
    public void A_reward_whose_write_failed_is_written_again(string when, float paid)
    {
        var files = new FailingFileStore();
        using var engine = new MetaEngine(files: files);
        // Past the vault's first five seconds, so that a gain is written at once.
        engine.Advance(6);

        files.FailAfter(0);
        Win(50, ConsumeLocation.LevelEnd);
        Assert.True(files.HasFailed);
        if (when == "next frame")
            engine.Step();
        else if (when == "vault write")
            MetaEngine.Earn(1);
        Runtime.SetPaused(when == "pause");
        engine.Relaunch(crash: when != "quit");
        RewardManager.ForceSilentConsume(ConsumeLocation.LevelEnd);

        Assert.Equal(paid, MetaEngine.Gold);
    }

    [Theory]
    [InlineData("exchange")]
    [InlineData("stored")]
    [InlineData("changed")]
    public void A_listener_that_throws_during_a_payout_leaves_it_whole_or_unmade_and_paid_once(string heard)
    {
        using var engine = new MetaEngine();
        RewardManager.Register([new(Gold(50)), new(Gold(5))], ConsumeLocation.LevelEnd);
        var (account, failing) = (AccountType.Global.ToAccount()!, true);
        void Fail()
        {
            if (failing)
                throw new InvalidOperationException("A listener failed.");
        }

        if (heard == "exchange")
            Trader.ExchangeProcessed += _ => Fail();
        else if (heard == "stored")
            account.Stored += (_, _) => Fail();
        else
            account.Changed += (_, _, _) => Fail();

        _ = Record.Exception(() => RewardManager.ForceSilentConsume(ConsumeLocation.LevelEnd));
        failing = false;
        Assert.Contains(MetaEngine.Gold, new[] { 0f, 55f });

        // Any later write of the vault, then the next launch.
        engine.Advance(6);
        MetaEngine.Earn(1);
        engine.Relaunch(crash: true);
        RewardManager.ForceSilentConsume(ConsumeLocation.LevelEnd);

        Assert.Equal(56, MetaEngine.Gold);
        Assert.Empty(SaveMaster.GetSave<RewardSave>().RewardPool);
    }

    [Fact]
    public void A_pack_clamps_its_table_and_leaves_out_what_gives_nothing()
    {
        const string Pack = """
            type: RewardPack
            _nestedAssets: [{type: NumerableCurrencyPackItem, _amounts: [5, 10, 20]}, {type: CurrencyPackItem, _amount: 0}]
            """;
        using var engine = new TestEngine([("pack", Pack)]);

        var pack = Assets.Load<RewardPack>("pack");
        var amounts = new[] { -1, 1, 7 }.Select(index => pack.GetRewards(RewardMetaData.None(), index));

        Assert.Equal([5f, 10f, 20f], amounts.Select(rewards => ((IAmount)Assert.Single(rewards)).Amount));
    }

    [Fact]
    public void Of_three_sources_of_one_kind_the_second_is_used()
    {
        using var engine = new TestEngine();
        foreach (var name in new[] { "a", "b", "c" })
            RewardManager.AddSource(ConsumeSource.Gold, SceneObject.CreateUi(name).Rect);

        Assert.True(RewardManager.TryGetConsumeSource(ConsumeSource.Gold, out var source));
        Assert.Equal("b", source.Name);
    }

    [Fact]
    public void A_reward_read_back_has_lost_its_rectangle_and_is_paid_silently()
    {
        using var engine = new MetaEngine();
        var reward = new CurrencyReward(CurrencyType.Soft, 9, RewardMetaData.Cheat());
        RewardManager.Register([new RewardConsumable(reward, SceneObject.CreateUi("chest").Rect)]);
        engine.Relaunch(crash: true);
        var origins = new List<RewardMetaData>();
        Trader.ExchangeProcessed += data => origins.Add(data.Metadata);

        Assert.True(RewardManager.ConsumeInParallel(ConsumeLocation.Any).IsCompleted);

        Assert.Equal([RewardMetaData.Cheat()], origins);
        Assert.Contains(engine.Log, entry => entry.Message.StartsWith("Cant find any source for "));
        engine.AssertNoErrors();
    }

    [Fact]
    public void A_balance_stays_between_zero_and_its_cap_while_the_events_tell_what_was_asked()
    {
        using var engine = new MetaEngine();
        var (account, gold) = (AccountType.Global.ToAccount()!, CurrencyType.Soft.ToCurrency()!);
        (gold.HasMaxValue, gold.MaxValue) = (true, 100);
        var heard = new List<string>();
        account.Stored += (_, amount) => heard.Add($"stored {amount}");
        account.Changed += (_, delta, _) => heard.Add($"changed {delta} to {MetaEngine.Gold}");

        account.Gain(CurrencyType.Soft, 130);
        account.Spend(CurrencyType.Soft, 150);

        Assert.Equal(["stored 130", "changed 130 to 100", "stored 0", "changed -150 to 0"], heard);
    }

    [Fact]
    public void A_second_trader_of_an_account_shares_its_balances_with_the_first_which_stays_registered()
    {
        using var engine = new MetaEngine();
        var first = new Trader(Vault.OpenAccount(TradeUtils.LevelAccountId), null);

        new Trader(Vault.OpenAccount(TradeUtils.LevelAccountId), null).GainCurrency(CurrencyType.Hard, 3, default);

        Assert.True(Trader.TrGetTrader(AccountType.Level.ToAccount()!, out var registered));
        Assert.Same(first, registered);
        Assert.True(first.CanAfford(CurrencyType.Hard, 3));
        Assert.False(Meta.Trade.CanAfford(CurrencyType.Hard, 3));
    }

    /// <summary>
    /// Saves of a player with 80 gold and 3 gems, owed 85 gold at a level end and 5 experience at home: one of their amounts
    /// is changed, or reached in play, and the launch after keeps everything else that they hold.
    /// </summary>
    [Theory]
    [InlineData("vault", "\"Amount\":80", "\"Amount\":-5", "gold 0, gems 3, owed 85 5, then gold 85")]
    [InlineData("vault", "\"Amount\":80", "\"Amount\":2000000000", "gold 1000000000, gems 3, owed 85 5, then gold 1000000000")]
    [InlineData("vault", "\"Amount\":80", "\"Amount\":999999990", "gold 1000000000, gems 3, owed 85 5, then gold 1000000000")]
    [InlineData("reward", "\"Amount\":85", "\"Amount\":2000000000", "gold 80, gems 3, owed 1000000000 5, then gold 1000000000")]
    [InlineData("reward", "\"Amount\":85", "\"Amount\":-5", "gold 80, gems 3, owed 0 5, then gold 80")]
    public void An_amount_past_what_saves_hold_stops_at_the_bound_and_costs_nothing_else(
        string file, string whole, string changed, string said)
    {
        using var engine = new MetaEngine();
        MetaEngine.Earn(80);
        Meta.Trade.GainCurrency(CurrencyType.Hard, 3, RewardMetaData.None());
        Win(85, ConsumeLocation.LevelEnd);
        RewardManager.Register([new RewardConsumable(new XpReward(5, RewardMetaData.None()))], ConsumeLocation.Home);
        foreach (var save in SaveMaster.Saves)
            save.Save();
        var path = Path.Combine(engine.DataFolder, $"{file}.save");
        var others = Directory.GetFiles(engine.DataFolder, "*.save").Where(other => other != path)
            .ToDictionary(other => other, File.ReadAllBytes);

        engine.Relaunch(whileStopped: () =>
        {
            var text = File.ReadAllText(path);
            Assert.Contains(whole, text);
            File.WriteAllText(path, text.Replace(whole, changed));
        });
        var owed = SaveMaster.GetSave<RewardSave>().RewardPool.SelectMany(bundle => bundle.Bundle)
            .Select(consumable => Whole(((IAmount)consumable.Reward).Amount));
        var read = $"gold {Whole(MetaEngine.Gold)}, " +
            $"gems {AccountType.Global.ToAccount()!.Get(CurrencyType.Hard)}, owed {string.Join(' ', owed)}";
        Assert.Empty(Directory.GetFiles(engine.DataFolder, "*.corrupt"));
        Assert.All(others, other => Assert.Equal(other.Value, File.ReadAllBytes(other.Key)));

        RewardManager.ForceSilentConsume(ConsumeLocation.LevelEnd);
        var paid = MetaEngine.Gold;
        engine.Relaunch();

        Assert.Equal(said, $"{read}, then gold {Whole(paid)}");
        Assert.Equal(paid, MetaEngine.Gold);
    }

    [Fact]
    public void A_reward_is_made_and_multiplied_within_what_saves_hold()
    {
        using var engine = new MetaEngine();
        // Each kind made past one end of the bound, and multiplied past the other.
        var (gold, xp) = (Gold(600_000_000), new XpReward(-5, RewardMetaData.None()));
        var (lessGold, moreXp) = (Gold(-5), new XpReward(600_000_000, RewardMetaData.None()));
        gold.Multiply(2);
        moreXp.Multiply(2);
        RewardManager.Register([new(gold), new(xp), new(lessGold), new(moreXp)], ConsumeLocation.Home);

        Assert.Equal((1_000_000_000f, 0f, 0f, 1_000_000_000f), (gold.Amount, xp.Amount, lessGold.Amount, moreXp.Amount));
        Assert.Matches(
            "\"Amount\":1E\\+09[,}].*\"Amount\":0[,}].*\"Amount\":0[,}].*\"Amount\":1E\\+09[,}]",
            File.ReadAllText(Path.Combine(engine.DataFolder, "reward.save")));
    }

    private static string Whole(float amount) => ((double)amount).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>Saves as the game wrote them before bundles had ids: 7 gold, and 50 owed at a level end and 5 at home.</summary>
    private static void WriteSavesWithoutIds(string dataFolder)
    {
        static string Header(string name) => $"'_saveFormat':0,'_version':0," +
            $"'saveConfig':{{'directoryMode':0,'directory':'','fileName':'{name}','fileExtension':'save'}}";
        static string Bundle(ConsumeLocation location, int gold) =>
            $"{{'ConsumeMode':0,'Location':{(int)location},'Bundle':[{{'Reward':{{'$type':'CurrencyReward'," +
            $"'MetaData':{{'SourceId':'None','SourceType':'None','IsRv':false}},'Currency':0,'Amount':{gold}}}," +
            "'Source':1}]}";
        static void Write(string path, string json) => File.WriteAllText(path, json.Replace('\'', '"'));

        Write(
            Path.Combine(dataFolder, "reward.save"),
            $"{{{Header("reward")},'RewardPool':[{Bundle(ConsumeLocation.LevelEnd, 50)},{Bundle(ConsumeLocation.Home, 5)}]}}");
        Write(
            Path.Combine(dataFolder, "vault.save"),
            $"{{{Header("vault")},'accounts':[{{'Id':'GlobalPlayerAccount'," +
            "'Currencies':[{'Type':0,'Amount':7}],'RegenCurrencySaves':[]}]}");
    }

    private static void HoldOnly(FailingFileStore files, string path, bool looksAbsent)
    {
        files.Heal();
        files.Hold(path, looksAbsent);
    }

    private static CurrencyReward Gold(float amount) => new(CurrencyType.Soft, amount, RewardMetaData.None());

    private static void Win(float gold, ConsumeLocation location) => RewardManager.Register([new(Gold(gold))], location);
}
