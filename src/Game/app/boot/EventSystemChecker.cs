namespace DrumvaleFramework;

/// <summary>Makes sure that pointer input reaches the UI, whatever the boot scene holds.</summary>
public static class EventSystemChecker
{
    public static void Check()
    {
        if (PointerRouter.Current is not null)
            return;

        var eventSystem = new SceneObject("EventSystem");
        eventSystem.Add<PointerRouter>();
        eventSystem.Add<PointerModule>();
    }
}
