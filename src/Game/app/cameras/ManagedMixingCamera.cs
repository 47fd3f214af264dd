namespace DrumvaleTools.CameraManager.Scripts;

/// <summary>A managed camera that wraps a mixing camera.</summary>
public sealed class ManagedMixingCamera : ManagedCamera
{
    public MixingCamera? MixingCamera => VirtualCamera as MixingCamera;

    public override void Reset()
    {
        base.Reset();
        KeepOnly<MixingCamera>();
    }
}
