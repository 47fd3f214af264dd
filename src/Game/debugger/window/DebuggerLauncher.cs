namespace DrumvaleTools.MobileDebugger;

/// <summary>Brings in the overlay when the game was started with it. A player's boot never even reads its files.</summary>
public sealed class DebuggerLauncher : Component
{
    [Serialized] private AssetReference _overlay = null!;

    protected override void OnCreate()
    {
        if (Runtime.Machine.WantsDebugger)
            Assets.Load<Template>(_overlay.Name).Root.Clone().KeepAcrossScenes();
    }
}
