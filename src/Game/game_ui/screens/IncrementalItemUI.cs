/*
 * Fills one upgrade row and sells its next level. Setup stores the row's data and ends in Refresh,
 * which hands the button its price, its condition and Buy as the purchase action, then redraws the
 * texts and the cues that show the row is affordable. Buy only raises the level and saves: the
 * redraw comes through AfterPurchase, which runs the callback given by the screen that owns the
 * row.
 */
using System.Globalization;
using DrumvaleTools.Core.ValueGeneration;
using DrumvaleTools.Menus.Animations;
using DrumvaleTools.Vault;
using Gameplay;
using Metas;
using Saves;
using UI;

namespace Menus;

/// <summary>One upgrade: its level, what it gives now and next, and the button that buys it.</summary>
public sealed class IncrementalItemUI : Component
{
    [Serialized] private PayCurrencyButton _upgradeBt = null!;
    [Serialized] private Label _statLevel = null!;
    [Serialized] private Label _currentStat = null!;
    [Serialized] private Label _nextStatDelta = null!;
    [Serialized] private string _statFormat = "{0}";
    [Serialized] private string _deltaFormat = "({0})";
    [Serialized] private AnimationPlayer _activeAnimation = null!;
    [Serialized] private NotificationDisplay _notificationDisplay = null!;
    [Serialized] private ParticleSystem? _upgradeFx;
    [Serialized] private bool _ismana;

    private string _name = "";
    private IncrementalData _data = new();
    private FormulaField _stat = new();
    private FormulaField _cost = new();
    private Action? _refreshCallback;

    public PayCurrencyButton UpgradeBt => _upgradeBt;

    public void Setup(string name, IncrementalData data, FormulaField stat, FormulaField cost, Action? refreshCallback)
    {
        (_name, _data, _stat, _cost, _refreshCallback) = (name, data, stat, cost, refreshCallback);
        // Removing the handler first keeps a single subscription however often Setup runs, so one
        // purchase calls the refresh callback once.
        _upgradeBt.AfterBought -= AfterPurchase;
        _upgradeBt.AfterBought += AfterPurchase;
        Refresh();
    }

    public void Refresh()
    {
        var level = _data.Played;
        var origin = new RewardMetaData { SourceId = $"upgrade_{_name}", SourceType = "run_start" };
        // At the top the button is greyed, as when the price cannot be paid.
        _upgradeBt.AvailableToUse = () => _data.CanRise;
        _upgradeBt.Setup(new Price(CurrencyType.Soft, _cost.GetValue(level)), origin, Buy);
        // Levels count from zero but are shown from one, so level 0 reads "level 1".
        _statLevel.Text = $"level {level + 1}";
        _currentStat.Text = Format(_statFormat, StatAt(level));
        _nextStatDelta.Text = Format(_deltaFormat, StatAt(level + 1) - StatAt(level));

        // Asked only now because the answer depends on the condition and price set above; the
        // animation and the notification both follow it.
        var canBuy = _upgradeBt.CanInteractWith();
        EngineLog.Info($"refresh {_name}, caninteract:{canBuy}");
        if (canBuy)
        {
            _activeAnimation.Play();
        }
        else
        {
            _activeAnimation.Stop();
        }

        _notificationDisplay.IsNotificationEnabled = canBuy;
    }

    public bool Buy()
    {
        _data.Level++;
        GameLoop.Player?.PlayUpgradeFx();
        _upgradeFx?.Play();
        SaveMaster.GetSave<ProgressionSave>().Save();
        return true;
    }

    public void AfterPurchase() => _refreshCallback?.Invoke();

    /// <summary>
    /// The number becomes text before it enters the pattern: 12.50 gives "12.5", and "({0})" then
    /// gives "(12.5)". A numeric specifier inside the pattern would have no effect.
    /// </summary>
    private static string Format(string format, float value) =>
        string.Format(CultureInfo.InvariantCulture, format, value.ToString("0.##", CultureInfo.InvariantCulture));

    /// <summary>
    /// Mana rows read their stat from the combat balancing and ignore _stat, while their price
    /// still comes from _cost.
    /// </summary>
    private float StatAt(int level) => _ismana ? BalancingCombatData.GetManaRegen(level) : _stat.GetValue(level);
}
