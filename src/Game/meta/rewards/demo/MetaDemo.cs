/*
 * Grants itself currency, then drives a pay button whose purchase registers a reward bundle and at
 * once starts paying it out. OnCreate hides the UI, and Open shows it once the modules are ready
 * and the currency is granted. Setup hands GiveReward to the button, and that runs Register and
 * then Consume.
 */
using DrumvaleTools.Menus.Utils;
using DrumvaleTools.Vault;
using UI;

namespace Metas.Rewards.Demo;

/// <summary>Shows how a pay button is driven: gems buy a reward pack, which flies from the button.</summary>
public sealed class MetaDemo : Component
{
    /// <summary>
    /// Against a price of 10, the 15 gems granted at each start cover one purchase and leave 5.
    /// </summary>
    private const float StartingGems = 15;
    private const float StartingGold = 100;
    private const float GemPrice = 10;

    [Serialized] private SceneObject _ui = null!;
    [Serialized] private PayCurrencyButton? _payBt;
    [Serialized] private RewardPack _payReward = null!;
    [Serialized] private MenuButton? _availabilityBt;

    /// <summary>Shuts the pay button, or opens it again.</summary>
    public void ToggleButtonAvailability()
    {
        // Null is the open state; the toggle swaps it for a condition that is always false, and
        // back.
        _payBt?.AvailableToUse = _payBt.AvailableToUse == null ? static () => false : null;
        _payBt?.RefreshAvailability();
    }

    protected override void OnCreate() => _ui.SetActive(false);

    protected override void OnStart() => Open().Forget();

    private static Task Consume() => RewardManager.ConsumeInParallel(ConsumeLocation.Any);

    private async Task Open()
    {
        await Meta.InitialiseAlone();
        EngineLog.Info($"{Meta.Modules}");
        EngineLog.Info($"{Meta.Modules.Get<EconomyModule>()}");
        Meta.Trade.GainCurrency(CurrencyType.Hard, StartingGems, RewardMetaData.Cheat());
        Meta.Trade.GainCurrency(CurrencyType.Soft, StartingGold, RewardMetaData.Cheat());

        _ui.SetActive(true);
        _payBt?.Setup(new Price(CurrencyType.Hard, GemPrice), new RewardMetaData("payButtonDemo", "demo"), GiveReward);
        _availabilityBt?.Clicked += ToggleButtonAvailability;
    }

    private bool GiveReward()
    {
        // Consume gets only a location, so the bundle has to be registered before it runs.
        Register();
        Consume().Forget();
        return true;
    }

    private void Register() =>
        RewardManager.Register(_payReward.ToRewardBundle(ConsumeLocation.Any, RewardMetaData.None(), 0, _payBt?.Rect));
}
