namespace Gameplay;

/// <summary>The stair of every level.</summary>
public sealed class StairSettings : SettingsAsset, ILoadHook
{
    /// <summary>The step that the stair generator repeats.</summary>
    public StairStep? StepTemplate;

    public Stair.StairData StairData;

    /// <summary>The dimensions check themselves where they are written; this catches a file that leaves them out.</summary>
    void ILoadHook.OnLoaded() => ((ILoadHook)StairData).OnLoaded();
}
