/// <summary>
/// The toolkit's chatty log, switched off: every message is discarded. What must be seen goes to the engine's log.
/// </summary>
public static class Log
{
    public static void Simple(object? value)
    {
    }

    public static void Warning(object? value)
    {
    }

    public static void Error(object? value)
    {
    }

    public static void Error(object? value, SceneObject? sceneObject)
    {
    }

    public static void Assert(bool value, string log = "")
    {
    }
}
