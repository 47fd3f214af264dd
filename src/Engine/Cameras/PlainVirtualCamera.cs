namespace Newel.Engine;

/// <summary>A single camera. It stands where it is put, unless it has a <see cref="FollowComponent"/> and a target.</summary>
public sealed class PlainVirtualCamera : VirtualCamera
{
    public Transform? Follow;

    /// <summary>Kept in the middle of the picture. Without it the camera keeps its own rotation.</summary>
    public Transform? LookAt;

    /// <summary>From <see cref="LookAt"/> to the point aimed at, turning with that target.</summary>
    public Vector3 LookOffset;

    protected override CameraPose FindPose(bool isContinuous)
    {
        var lag = Vector3.Zero;
        if (Follow.StillExists() && Get<FollowComponent>() is { Enabled: true } body)
            Transform.Position = body.Track(Follow, isContinuous, out lag);

        if (LookAt.StillExists())
        {
            // The aim lags with the body, or every bump that damping hides would come back as a nod.
            var aim = LookAt.Position + lag + FollowComponent.HeadingOf(LookAt).Rotate(LookOffset);
            Transform.Rotation = Rotations.Look(aim - Transform.Position, Vector3.UnitY);
        }

        return OwnPose;
    }
}
