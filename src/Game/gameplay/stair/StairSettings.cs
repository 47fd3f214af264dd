namespace Gameplay;

/// <summary>The stair of every level.</summary>
public sealed class StairSettings : SettingsAsset
{
    /// <summary>The step that the stair generator repeats.</summary>
    public StairStep? StepTemplate;

    public Stair.StairData StairData;
}
