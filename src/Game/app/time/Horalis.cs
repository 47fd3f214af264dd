namespace DrumvaleTools.Horalis;

/// <summary>
/// Game time: named clocks, timers, cooldowns and moments under one global rate. Pausing gameplay sets that rate to 0,
/// which stops everything on a clock while the UI goes on.
/// </summary>
public static class Horalis
{
    private static Registry<Clock> _clocks = new();
    private static Registry<Timer> _timers = new();
    private static Registry<Cooldown> _cooldowns = new();
    private static Registry<Moment> _moments = new();
    private static float _timeRate = 1;

    /// <summary>The global rate. Leaving a pause resumes every clock at local rate 1, whatever it had before.</summary>
    public static float TimeRate
    {
        get => _timeRate;
        set
        {
            if (value == _timeRate)
                return;

            foreach (var clock in _clocks)
                clock.SetGlobalTimerate(value);

            if (value <= 0)
            {
                foreach (var clock in _clocks)
                    clock.Pause();
            }
            else if (_timeRate <= 0)
            {
                foreach (var clock in _clocks)
                    clock.Resume();
            }

            _timeRate = value;
        }
    }

    internal static int CooldownCount => _cooldowns.Count;

    public static Clock GetOrCreateClock(string id, float timeRate) =>
        _clocks.Find(id) ?? _clocks.Add(id, new Clock(id, timeRate));

    public static Timer GetOrCreateTimer(Clock clock, string timerId, float duration, bool persistant) =>
        _timers.Find(timerId) ?? _timers.Add(timerId, new Timer(clock, timerId, duration, persistant));

    public static Cooldown GetOrCreateCooldown(Clock clock, string cooldownId, float cooldownDuration) =>
        _cooldowns.Find(cooldownId) ?? _cooldowns.Add(cooldownId, new Cooldown(clock, cooldownId, cooldownDuration));

    public static Moment GetOrCreateMoment(string momentId, DateTime dateTime) =>
        _moments.Find(momentId) ?? _moments.Add(momentId, new Moment(momentId, dateTime));

    public static void RemoveCooldown(Cooldown cooldown) => _cooldowns.Remove(cooldown.Id, cooldown);

    /// <summary>Advances clocks, then timers, then cooldowns. The first step of every frame.</summary>
    public static void Update()
    {
        _cooldowns.CloseGaps();

        foreach (var clock in _clocks)
            clock.Update();
        foreach (var timer in _timers)
            timer.Update();
        foreach (var cooldown in _cooldowns)
            cooldown.Update();
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        _clocks = new();
        _timers = new();
        _cooldowns = new();
        _moments = new();
        _timeRate = 1;
    }
}
