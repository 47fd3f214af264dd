/*
 * Turns what happens in the game into SDK events. Initialise registers the modules and starts
 * them; a module builds its event on GetBaseEvent and passes it to Send, which converts the
 * dictionary to the SDK's payload, hands it over and then saves the play time. That total is the
 * saved figure plus the time since _sessionStartTime, so the two must change together, as they do
 * in SaveTime. Dispose stops the modules and lets Initialise run again.
 */
using Drumvale.KarvoSDK;
using DrumvaleFramework;
using DrumvaleTools.Core;

namespace Analytics;

/// <summary>Sends the events that its modules make of what happens in the game, and counts the time played as it does.</summary>
public static class AnalyticsService
{
    /// <summary>
    /// The clock reading up to which play time is already in the save. With 100 saved and a start
    /// of 20, a reading of 50 gives 130; SaveTime then stores 130 and moves the start to 50, so the
    /// total stays 130.
    /// </summary>
    private static double _sessionStartTime;

    public static bool IsInit { get; private set; }

    public static ModuleController<AnalyticsModule>? Modules { get; private set; }

    public static int UniqueEventIndex => User.UniqueEventId;

    /// <summary>Seconds played over all launches.</summary>
    public static double ElapsedTime => User.CumulatedSecondPlayed + (FrameTime.PreciseNow - _sessionStartTime);

    private static UserSave User => SaveMaster.GetSave<UserSave>();

    public static void Initialise()
    {
        if (IsInit)
            return;

        IsInit = true;
        Modules = new ModuleController<AnalyticsModule>();
        Modules.Register(new ProgressionModule());
        Modules.Register(new CurrencyModule());
        Modules.Register(new WaveProgressionModule());
        Modules.Register(new RunStatModule());
        // The pattern also fails when the settings are null, so the module is then left out.
        if (FrameworkSettings.AnalyticsSettings is { SendFpsEvents: true })
            Modules.Register(new FpsModule());

        Modules.Initialise();
        Log.Simple("[FRAMEWORK] Analytics initialised...");
    }

    /// <param name="color">For backends that colour their events; ours does not.</param>
    public static void Send(string tag, OrderedDictionary<string, object?> eventDictionary, string color = "")
    {
        DrumvaleSDK.Analytics.CustomEvent(tag, DictionaryToData(eventDictionary));
        SaveTime();
    }

    /// <summary>The keys that every module's event starts with.</summary>
    public static OrderedDictionary<string, object?> GetBaseEvent() =>
        new() { ["uid"] = UniqueEventIndex, ["playtime_total"] = (int)ElapsedTime };

    public static Data DictionaryToData(OrderedDictionary<string, object?> map)
    {
        var data = new Data();
        foreach (var (key, value) in map.Where(entry => entry.Key != ""))
        {
            switch (value)
            {
                case int number:
                    data.AddValue(key, number);
                    break;
                case long number:
                    data.AddValue(key, number);
                    break;
                case float number:
                    // Data has no overload for float, and C# has no implicit conversion to
                    // decimal. The key keeps its name, while integer keys gain a prefix.
                    data.AddValue(key, (decimal)number);
                    break;
                default:
                    // Other types go as text, so true becomes "True". A null stays null, and Data
                    // then drops the key.
                    data.AddValue(key, value?.ToString());
                    break;
            }
        }

        return data;
    }

    public static void SaveTime()
    {
        // The total must be read before the start time moves, or the time since the last save
        // would be lost.
        User.CumulatedSecondPlayed = ElapsedTime;
        _sessionStartTime = FrameTime.PreciseNow;
        User.Save();
    }

    public static void Dispose()
    {
        IsInit = false;
        _sessionStartTime = 0;
        // Modules is null until the first Initialise, and the startup reset can come before that.
        foreach (var module in Modules?.GetAll() ?? [])
            module.Dispose();
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => Dispose();
}
