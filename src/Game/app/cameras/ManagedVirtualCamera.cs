namespace DrumvaleTools.CameraManager.Scripts;

/// <summary>A managed camera that wraps a single virtual camera.</summary>
public sealed class ManagedVirtualCamera : ManagedCamera
{
    public PlainVirtualCamera? PlainVirtualCamera => VirtualCamera as PlainVirtualCamera;

    public FollowComponent? FollowComponent => VirtualCamera.Get<FollowComponent>();

    public override void Reset()
    {
        base.Reset();
        KeepOnly<PlainVirtualCamera>();
    }
}
