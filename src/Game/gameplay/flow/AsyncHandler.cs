using DrumvaleFramework;

namespace Gameplay;

/// <summary>A step that awaits. If it throws, the exception is logged and its sequence stays where it is.</summary>
public abstract class AsyncHandler : FrameworkHandler
{
    public sealed override void Execute() => ExecuteAsync().Forget();

    protected abstract Task ExecuteAsync();
}
