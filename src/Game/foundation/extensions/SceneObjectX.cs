namespace DrumvaleTools.Core.Extensions;

/// <summary>Destroys scene objects that may be gone already.</summary>
public static class SceneObjectX
{
    /// <summary>
    /// Gives null, to clear the caller's field with. In a running game destruction always waits for the frame's end.
    /// </summary>
    public static SceneObject? SafeDestroy(this SceneObject? obj, bool forceImmediate = false)
    {
        if (obj.StillExists())
            obj.Destroy();
        return null;
    }
}
