namespace DrumvaleTools.CameraManager.Scripts;

/// <summary>A managed camera that wraps a state-driven camera.</summary>
public sealed class ManagedStateDrivenCamera : ManagedCamera
{
    public StateDrivenCamera? StateDrivenCamera => VirtualCamera as StateDrivenCamera;

    public override void Reset()
    {
        base.Reset();
        KeepOnly<StateDrivenCamera>();
    }
}
