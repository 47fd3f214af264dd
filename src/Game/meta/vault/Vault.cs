using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Core.DesignPatterns;

namespace DrumvaleTools.Vault;

/// <summary>The currency store: knows the currencies, keeps the accounts and writes them, but not too often.</summary>
public static class Vault
{
    private const float MinSaveIntervalDelay = 5f;

    private static bool _initialized;
    private static int _holds;
    private static double _lastTimeSaved;
    private static Routine? _scheduledSave;

    public static event Action? Initialized;

    /// <summary>Raised when every balance has reached the disk.</summary>
    public static event Action? Written;

    public static VaultSave? SaveData { get; private set; }

    public static VaultSettings? Settings { get; private set; }

    public static OrderedDictionary<CurrencyType, Currency?> Items { get; private set; } = [];

    public static Dictionary<CurrencyType, RegenCurrencySettings> RegenItems { get; private set; } = [];

    public static string Format { get; private set; } = "";

    public static string[] Formats { get; private set; } = [];

    /// <summary>Whether some balance has changed since the last write that succeeded.</summary>
    public static bool HasUnwrittenChanges { get; private set; }

    public static void Initialize(VaultSettings? settings)
    {
        Settings = settings;
        if (settings == null)
        {
            EngineLog.Error("Vault Settings not found");
            return;
        }

        SaveData = SaveMaster.GetSave<VaultSave>();
        if (SaveData == null)
        {
            EngineLog.Error("Vault Save Data is not set in Save Master - Can't Load Save");
            return;
        }

        SaveData.Load();
        Items = new(Enum.GetValues<CurrencyType>().Select(type => KeyValuePair.Create(type, settings.GetCurrency(type))));
        RegenItems = settings.RegenCurrencies.ToDictionary(row => row.Currency);
        (Format, Formats) = (settings.Format, settings.Formats);
        new SceneObject(nameof(Vault)).Add<VaultGuard>().Owner.KeepAcrossScenes();
        _initialized = true;
        Initialized?.Invoke();
    }

    /// <summary>The same object for the same id, every time. A new account is written with the next stored balance.</summary>
    public static Account OpenAccount(string accountId)
    {
        var account = (SaveData ?? throw new InvalidOperationException("The vault is not initialised.")).OpenAccount(accountId);
        account.FillMissingCurrencies();
        return account;
    }

    public static bool TryGetAccount(string? id, [NotNullWhen(true)] out Account? account)
    {
        account = null;
        return SaveData?.TryGetAccount(id, out account) == true && account != null;
    }

    public static Currency? GetCurrency(CurrencyType type) => Items.GetValueOrDefault(type);

    public static bool TryGetCurrency(CurrencyType type, [NotNullWhen(true)] out Currency? currency) =>
        (currency = _initialized ? GetCurrency(type) : null) != null;

    /// <summary>Writes now or, when the last write is recent, a while after the last such call.</summary>
    public static void Save(bool forceSave = false)
    {
        HasUnwrittenChanges = true;
        if (_holds > 0)
            return;

        if (!forceSave && FrameTime.PreciseNow - _lastTimeSaved <= MinSaveIntervalDelay)
        {
            RoutineService.Stop(_scheduledSave);
            _scheduledSave = RoutineService.Start(SaveLater());
            return;
        }

        _lastTimeSaved = FrameTime.PreciseNow;
        if (SaveData?.Save() != true)
            return;

        HasUnwrittenChanges = false;
        Written?.Invoke();
    }

    /// <summary>
    /// Makes a waiting write now: for the moments when another save, or the end of the app, must not overtake it.
    /// </summary>
    public static void Flush()
    {
        if (!HasUnwrittenChanges)
            return;

        _scheduledSave?.Stop();
        Save(forceSave: true);
    }

    /// <summary>
    /// Makes what <paramref name="change"/> stores reach the disk in one write, so that no file ever holds part of it. A
    /// commit inside another is written with the outer one.
    /// </summary>
    /// <returns>Whether everything is on disk now.</returns>
    public static bool Commit(Action change)
    {
        _holds++;
        try
        {
            change();
        }
        finally
        {
            _holds--;
        }

        if (_holds == 0)
            Flush();
        return !HasUnwrittenChanges;
    }

    /// <summary>Lists bundles as paid, to be written with the balances that pay them.</summary>
    public static void AddPaid(IEnumerable<long> bundleIds)
    {
        if (SaveData == null)
            return;

        var count = SaveData.paidBundles.Count;
        SaveData.paidBundles.AddRange(bundleIds);
        HasUnwrittenChanges |= SaveData.paidBundles.Count > count;
    }

    private static IEnumerator<Wait> SaveLater()
    {
        yield return Wait.Seconds(MinSaveIntervalDelay);
        Save(forceSave: true);
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        (SaveData, Settings, Items, RegenItems, Format, Formats) = (null, null, [], [], "", []);
        (Initialized, Written, _initialized) = (null, null, false);
        (_lastTimeSaved, _scheduledSave, HasUnwrittenChanges, _holds) = (0, null, false, 0);
    }
}
