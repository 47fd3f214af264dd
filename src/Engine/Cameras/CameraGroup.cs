namespace Newel.Engine;

/// <summary>A virtual camera whose view comes from the cameras on its child objects.</summary>
public abstract class CameraGroup : VirtualCamera
{
    /// <summary>The running camera on the child at that place, if there is one.</summary>
    protected VirtualCamera? MemberAt(int index) =>
        index < Transform.Children.Count && Transform.Children[index].Get<VirtualCamera>() is { IsRunning: true } member
            ? member
            : null;
}
