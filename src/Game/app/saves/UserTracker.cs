/*
 * Turns the engine's focus, pause and quit callbacks into one active or inactive state, with dates
 * from which the session, activity and inactivity lengths are worked out on demand. OnCreate sets
 * the starting state; later focus and pause changes both go through OnPlayerBecomeActive, which
 * stamps the date and then raises the event. With the auto-save flag on, pausing and quitting also
 * write the user save, while a loss of focus alone writes nothing.
 */
using DrumvaleTools.Core.DesignPatterns;

/// <summary>Follows whether the player is with the game, and writes the user save when they leave it.</summary>
public sealed class UserTracker : Singleton<UserTracker>
{
    public bool _autoSaveWhenAppLoseFocus;

    private DateTime _lastActiveDate;
    private DateTime _lastInactiveDate;

    /// <summary>True when the app became active.</summary>
    public event Action<bool>? OnUserActivityChange;

    public event Action? OnPlayerQuitApp;

    public static bool AutoSaveWhenAppLoseFocus => Instance?._autoSaveWhenAppLoseFocus ?? false;

    public bool IsUserActive { get; private set; }

    public DateTime SessionStartDate { get; private set; }

    public double SessionDuration => SecondsSince(SessionStartDate);

    public double ActivityDuration => IsUserActive ? SecondsSince(_lastActiveDate) : 0;

    public double InactivityDuration => IsUserActive ? 0 : SecondsSince(_lastInactiveDate);

    public static void Save()
    {
        var user = SaveMaster.GetSave<UserSave>();
        user.LastTimePlayed.Set(FrameTime.LocalDate);
        user.Save();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Equal dates let a game launched in the background count its inactivity from the
        // session's start.
        SessionStartDate = _lastActiveDate = _lastInactiveDate = FrameTime.LocalDate;

        // The engine tells only of changes, and a launch in front is none.
        IsUserActive = Runtime.HasFocus && !Runtime.IsPaused;
    }

    protected override void OnAppFocus(bool hasFocus) => OnPlayerBecomeActive(hasFocus);

    protected override void OnAppPause(bool isPaused)
    {
        OnPlayerBecomeActive(!isPaused);
        // Comes after the activity event, so what its listeners change in the user save is still
        // written.
        if (isPaused && _autoSaveWhenAppLoseFocus)
            Save();
    }

    protected override void OnAppQuit()
    {
        if (_autoSaveWhenAppLoseFocus)
            Save();

        // Listeners run after the save, so it does not hold what they change.
        OnPlayerQuitApp?.Invoke();
    }

    private static double SecondsSince(DateTime date) => (FrameTime.LocalDate - date).TotalSeconds;

    private void OnPlayerBecomeActive(bool isActive)
    {
        IsUserActive = isActive;
        if (isActive)
            _lastActiveDate = FrameTime.LocalDate;
        else
            _lastInactiveDate = FrameTime.LocalDate;

        OnUserActivityChange?.Invoke(isActive);
    }
}
