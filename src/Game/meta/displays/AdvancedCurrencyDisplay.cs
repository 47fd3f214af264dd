/*
 * Shows a balance that can count up while currency icons fly in. Collect and Spend both start by
 * remembering the shown number and turning off the automatic refresh, so that a change in the
 * account does not jump ahead of the animation. Arrivals raise the number by equal shares, and the
 * end callback brings back the true balance and the automatic refresh.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Animations;

namespace Metas.UI;

/// <summary>A display that is also a collect target: its number counts up as the icons land.</summary>
public sealed class AdvancedCurrencyDisplay : AccountCurrencyDisplay, ICurrencyCollecter
{
    [Serialized] private UiRect _collectingTarget = null!;
    [Serialized] private int _priority;
    [Serialized] private UiCollectData _uiCollectData = null!;
    [Serialized] private AnimationSettings? _collectAnimation;
    [Serialized] internal AnimationSettings? _collectEndAnimation;
    [Serialized] private ParticleSystem? _collectFx;
    [Serialized] private ParticleSystem? _collectEndFx;

    private float _updatedValueDisplayed;
    private float _amountPerCollect;

    public int Priority => _priority;

    public void Collect(float amount, UiRect from, Action? endCallback)
    {
        StartCounting();
        // Each icon carries an equal share: 100 over 5 icons is 20. The minimum of 1 keeps an
        // object count of 0 from dividing by zero.
        _amountPerCollect = amount / Math.Max(_uiCollectData.GetObjectsCount(amount), 1);
        CollectEffects.Fly(amount, from, _collectingTarget, _uiCollectData, onArrival: OnCollectGain, onEnd: () =>
        {
            // The callback runs before the balance is read, so a credit that it makes is already
            // in the number shown next.
            endCallback?.Invoke();
            ShowTrueBalance();
            _disableAutoRefresh = false;
        });
    }

    /// <summary>Shows a spend, with icons that leave for <paramref name="to"/>.</summary>
    public void Spend(float amount, UiRect to, Action? endCallback)
    {
        StartCounting();
        CollectEffects.Fly(amount, _collectingTarget, to, _uiCollectData, () =>
        {
            endCallback?.Invoke();
            _disableAutoRefresh = false;
        });
        // The lower balance shows as the icons leave, not when they land; RefreshValue works even
        // with the automatic refresh off.
        ShowTrueBalance();
    }

    protected override void OnEnable()
    {
        CurrencyCollecterDisplayUtils.AddCollecter(this);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        CurrencyCollecterDisplayUtils.RemoveCollecter(this);
        base.OnDisable();
    }

    private void StartCounting() => (_updatedValueDisplayed, _disableAutoRefresh) = (_currencyValueDisplayed, true);

    private void OnCollectGain()
    {
        _updatedValueDisplayed += _amountPerCollect;
        // The capped value is stored as well as shown, so later arrivals count on from the cap.
        // Without a currency the sum stays as it is.
        SetValue(_updatedValueDisplayed = Currency?.Cap(_updatedValueDisplayed) ?? _updatedValueDisplayed);
        CollectEffects.Bump(Rect, _collectAnimation, _collectFx);
    }

    private void ShowTrueBalance()
    {
        RefreshValue();
        CollectEffects.Bump(Rect, _collectAnimation, _collectEndFx);
    }
}
