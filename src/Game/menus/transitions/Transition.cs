using DrumvaleTools.Menus.Animations;

namespace DrumvaleTools.Menus.Transitions;

/// <summary>How a screen comes or goes. It holds no state, so one asset can play on several screens at once.</summary>
public abstract class Transition : SettingsAsset, ILoadHook
{
    public abstract void Play(Menu menu, Action? callback = null);

    /// <summary>Why it leaves the screen's body out of sight in its end pose, blamed at its own line; null if it does not.</summary>
    public Exception? UnseenAtEnd { get; private set; }

    void ILoadHook.OnLoaded() =>
        UnseenAtEnd = WhyUnseenAtEnd() is var (part, member, why) ? EndsInSight.Blame(part, member, this, why) : null;

    /// <returns>What leaves the body out of sight in the end pose, its member and why, or null if nothing does.</returns>
    protected virtual (object Part, string Member, string Why)? WhyUnseenAtEnd() => null;

    /// <summary>Stops the screen's transition and puts its body in this one's starting pose.</summary>
    public abstract void SetToFrom(Menu menu);

    /// <summary>Stops the screen's transition and puts its body in this one's end pose.</summary>
    public abstract void SetToTo(Menu menu);

    /// <summary>Without a menu manager, the screen hosts its own transition.</summary>
    protected static void Run(Menu menu, IEnumerator<Newel.Engine.Wait> routine)
    {
        if (MenuManager.Instance is { } manager)
        {
            manager.PlayTransition(menu, routine);
        }
        else
        {
            menu.StartRoutine(routine);
        }
    }

    protected static void Stop(Menu menu) => MenuManager.Instance?.StopTransition(menu);
}
