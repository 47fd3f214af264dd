using DrumvaleTools.MobileDebugger;

/// <summary>Shows how a method is offered to the debugger.</summary>
public sealed class Dummy : Component
{
    [MobileDebugger.Command("Teleport player on grid")]
    public void TeleportCoord(Vector2 coord) => Log.Simple($"Teleport player at {coord}");

    protected override void OnCreate() => MobileDebugger.Subscribe(this);
}
