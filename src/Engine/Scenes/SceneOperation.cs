namespace Newel.Engine;

/// <summary>A scene load or unload, which happens in the frame after it was asked for.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(Func<Scene> work) => Task = Run(work);

    /// <summary>Faults with a <see cref="ContentException"/> when the scene's content is broken.</summary>
    public Task<Scene> Task { get; }

    public bool IsDone => Task.IsCompleted;

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Null until it has succeeded.</summary>
    public Scene? Scene => Task.IsCompletedSuccessfully ? Task.Result : null;

    private static async Task<Scene> Run(Func<Scene> work)
    {
        await Later.NextFrame();
        try
        {
            return work();
        }
        catch (ContentException exception)
        {
            // Here as well, because a caller that only polls would never hear of it.
            Runtime.Fail(exception);
            throw;
        }
    }
}
