namespace Newel.Engine;

/// <summary>One on-demand load, which finishes in the frame after it was asked for.</summary>
public abstract class AssetHandle
{
    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    public abstract bool IsDone { get; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Gives the result up. The asset itself stays in the library, where others may share it.</summary>
    public void Release() => IsValid = false;
}

/// <inheritdoc/>
public sealed class AssetHandle<T> : AssetHandle where T : class
{
    internal AssetHandle(string name) => Task = Load(name);

    /// <summary>Faults with a <see cref="ContentException"/> when the content is missing or broken.</summary>
    public Task<T> Task { get; }

    public override bool IsDone => Task.IsCompleted;

    /// <summary>Null before it has succeeded and after its release.</summary>
    public T? Result => IsValid && Task.IsCompletedSuccessfully ? Task.Result : null;

    private static async Task<T> Load(string name)
    {
        await Later.NextFrame();
        return Assets.Load<T>(name);
    }
}
