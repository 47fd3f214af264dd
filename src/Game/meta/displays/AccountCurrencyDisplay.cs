using DrumvaleTools.Menus.Utils;
using DrumvaleTools.Vault;

namespace Metas.UI;

/// <summary>Shows one balance of one account, and follows it.</summary>
public class AccountCurrencyDisplay : Component
{
    /// <summary>Set while an animation counts the number up, so that the credit behind it does not show early.</summary>
    protected bool _disableAutoRefresh;

    protected float _currencyValueDisplayed;

    [Serialized] private AccountType _accountType;
    [Serialized] private Label _txtValue = null!;
    [Serialized] private bool _overrideFormat;
    [Serialized] private bool _addCurrencyIconInText;

    /// <summary>{0} is the whole amount and {1} the currency's icon.</summary>
    [Serialized] private string _overriddenFormat = "{0}";

    private Account? _account;
    private CurrencyIdentifier? _internalIdentifier;

    public virtual CurrencyType Type => (_internalIdentifier ??= Get<CurrencyIdentifier>())!.Type;

    public virtual string? AccountId => _accountType.GetAccountId();

    public Currency? Currency => Vault.GetCurrency(Type);

    /// <summary>Null while the account has not been opened.</summary>
    public Account? Account => _account ??= Vault.TryGetAccount(AccountId, out var account) ? account : null;

    public void RefreshValue() => SetValue(Account?.Get(Type) ?? 0f);

    public void SetValue(float value)
    {
        _currencyValueDisplayed = value;
        var icon = Currency?.GetSpriteAssetString();
        _txtValue.Text = _overrideFormat
            ? string.Format(_overriddenFormat, (int)value, icon)
            : RichText.GetCurrencyString(MathF.Truncate(value)) + (_addCurrencyIconInText ? icon : "");
    }

    public void Show(bool visible) => Owner.SetActive(visible);

    protected override void OnEnable()
    {
        CurrencyCollecterDisplayUtils.AddDisplay(this);
        RefreshValue();
        _disableAutoRefresh = false;
        StartRoutine(FollowAccount());
    }

    protected override void OnDisable()
    {
        CurrencyCollecterDisplayUtils.RemoveDisplay(this);
        StopAllRoutines();
        _account?.Stored -= OnCurrencyChanged;
    }

    private IEnumerator<Wait> FollowAccount()
    {
        // A display that is enabled before the vault has opened shows 0 until it has.
        while (Account == null)
        {
            yield return Wait.Frame;
            RefreshValue();
        }

        Account.Stored += OnCurrencyChanged;
    }

    private void OnCurrencyChanged(CurrencyType currency, float amount)
    {
        if (currency == Type && !_disableAutoRefresh)
            RefreshValue();
    }
}
