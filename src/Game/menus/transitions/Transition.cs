namespace DrumvaleTools.Menus.Transitions;

/// <summary>How a screen comes or goes. It holds no state, so one asset can play on several screens at once.</summary>
public abstract class Transition : SettingsAsset
{
    public abstract void Play(Menu menu, Action? callback = null);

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
