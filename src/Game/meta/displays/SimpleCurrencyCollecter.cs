/*
 * Registers itself as a landing place for currency icons while it is enabled, and answers them
 * with animation and particles only. Collect bumps the target at each arrival and once more at the
 * end, while Spend bumps it once at the start. These reactions are virtual, so a subclass can
 * replace one without touching the flight.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Animations;

namespace Metas.UI;

/// <summary>A collect target that shows no number.</summary>
public class SimpleCurrencyCollecter : Component, ICurrencyCollecter
{
    /// <summary>Set when a collection starts, for a subclass that treats its first icon apart.</summary>
    protected bool _isFirst;

    [Serialized] private AccountType _accountType;
    [Serialized] private UiRect _collectingTarget = null!;
    [Serialized] private int _priority;
    [Serialized] private UiCollectData _uiCollectData = null!;
    [Serialized] private AnimationSettings? _collectAnimation;
    [Serialized] internal AnimationSettings? _collectEndAnimation;
    [Serialized] private ParticleSystem? _collectFx;
    [Serialized] private ParticleSystem? _collectEndFx;

    private CurrencyIdentifier? _internalIdentifier;

    public int Priority => _priority;

    public string? AccountId => _accountType.GetAccountId();

    /// <summary>
    /// The identifier is looked up on first use and kept. It must be on the same object, because a
    /// missing one makes this throw, even during registration.
    /// </summary>
    public CurrencyType Type => (_internalIdentifier ??= Get<CurrencyIdentifier>())!.Type;

    public virtual void Collect(float amount, UiRect from, Action? endCallback)
    {
        // Set before the flight starts, because without an overlay Fly runs the whole ending
        // inside the call.
        _isFirst = true;
        CollectEffects.Fly(amount, from, _collectingTarget, _uiCollectData, onArrival: OnCollectGain, onEnd: () =>
        {
            endCallback?.Invoke();
            OnGainEnd();
        });
    }

    /// <summary>Shows a spend, with icons that leave for <paramref name="to"/>.</summary>
    public virtual void Spend(float amount, UiRect to, Action? endCallback)
    {
        // The wrapper lets a null callback through, since Fly calls onEnd without a null check.
        CollectEffects.Fly(amount, _collectingTarget, to, _uiCollectData, () => endCallback?.Invoke());
        OnSpendStart();
    }

    /// <summary>
    /// An override has to call this one, or CollectCurrency will not find the target.
    /// </summary>
    protected override void OnEnable() => CurrencyCollecterDisplayUtils.AddCollecter(this);

    protected override void OnDisable() => CurrencyCollecterDisplayUtils.RemoveCollecter(this);

    protected virtual void OnFirstGain()
    {
    }

    protected virtual void OnGainEnd() => CollectEffects.Bump(Rect, _collectAnimation, _collectEndFx);

    protected virtual void OnSpendStart() => CollectEffects.Bump(Rect, _collectAnimation, _collectEndFx);

    protected virtual void OnCollectGain() => CollectEffects.Bump(Rect, _collectAnimation, _collectFx);
}
