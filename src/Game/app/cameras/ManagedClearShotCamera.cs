namespace DrumvaleTools.CameraManager.Scripts;

/// <summary>A managed camera that wraps a clear-shot group.</summary>
public sealed class ManagedClearShotCamera : ManagedCamera
{
    public ClearShotCamera? ClearShotCamera => VirtualCamera as ClearShotCamera;

    public override void Reset()
    {
        base.Reset();
        KeepOnly<ClearShotCamera>();
    }
}
