/*
 * Keeps static lists of the enabled displays and collect targets, which add and remove themselves
 * as they are enabled and disabled. Targets are grouped by account and currency, and each group is
 * sorted again whenever one is added, so a lookup only has to take the first. CollectCurrency uses
 * that lookup to choose where icons fly.
 */
using System.Diagnostics.CodeAnalysis;
using Metas.UI;

namespace Metas;

/// <summary>The currency displays and collect targets that are on screen.</summary>
public static class CurrencyCollecterDisplayUtils
{
    private static readonly Dictionary<CollecterDefinition, List<ICurrencyCollecter>> _activeCollecters = [];
    private static readonly List<AccountCurrencyDisplay> _activeDisplays = [];

    public static void AddDisplay(AccountCurrencyDisplay display) => _activeDisplays.Add(display);

    public static void RemoveDisplay(AccountCurrencyDisplay display) => _activeDisplays.Remove(display);

    /// <summary>Of any account.</summary>
    public static List<AccountCurrencyDisplay> GetAllActiveDisplayOfType(CurrencyType type) =>
        _activeDisplays.FindAll(display => display.Type == type);

    public static void AddCollecter(ICurrencyCollecter collecter)
    {
        if (!_activeCollecters.TryGetValue(collecter.GetDefinition(), out var collecters))
            _activeCollecters[collecter.GetDefinition()] = collecters = [];
        collecters.Add(collecter);
        SortDisplayByPriority(collecters);
    }

    /// <summary>
    /// The key is worked out anew, so a target's account and currency must be the same as when it
    /// was added, or it is not found in its list. An emptied list stays for reuse.
    /// </summary>
    public static void RemoveCollecter(ICurrencyCollecter collecter) =>
        _activeCollecters.GetValueOrDefault(collecter.GetDefinition())?.Remove(collecter);

    /// <summary>
    /// An unknown key and an emptied list both give null, and so false.
    /// </summary>
    public static bool TryGetCollecterOfType(
        string accountId, CurrencyType type, [NotNullWhen(true)] out ICurrencyCollecter? collecter) =>
        (collecter = _activeCollecters.GetValueOrDefault(new CollecterDefinition(accountId, type))?.FirstOrDefault()) != null;

    /// <summary>Flies icons to the best target; without one, <paramref name="endCallback"/> runs at once.</summary>
    public static void CollectCurrency(string accountId, CurrencyType type, float amount, UiRect from, Action? endCallback)
    {
        if (TryGetCollecterOfType(accountId, type, out var collecter))
            collecter.Collect(amount, from, endCallback);
        else
            endCallback?.Invoke();
    }

    /// <summary>Highest first. Equals swap too, which brings the newest of them to the front.</summary>
    private static void SortDisplayByPriority(List<ICurrencyCollecter> collecters)
    {
        for (var i = 0; i < collecters.Count; i++)
        {
            for (var j = i + 1; j < collecters.Count; j++)
            {
                // The last entry is the one just added, and it reaches the front if no priority is
                // higher. With equal priorities, adding C to B, A gives C, A, B, so the older ones
                // may change places.
                if (collecters[j].Priority >= collecters[i].Priority)
                    (collecters[i], collecters[j]) = (collecters[j], collecters[i]);
            }
        }
    }

    /// <summary>
    /// Static lists can outlive a run, and would then still hold targets and displays from the
    /// previous one.
    /// </summary>
    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        _activeCollecters.Clear();
        _activeDisplays.Clear();
    }
}
