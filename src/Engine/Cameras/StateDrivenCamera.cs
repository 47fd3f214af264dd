namespace Newel.Engine;

/// <summary>Shows the member whose object is named after the current state, or else the first.</summary>
public sealed class StateDrivenCamera : CameraGroup
{
    public string State = "";

    protected override CameraPose FindPose(bool isContinuous)
    {
        VirtualCamera? chosen = null;
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            if (MemberAt(i) is { } member && (chosen is null || member.Name == State))
                chosen = member;
        }

        return chosen?.GetPose() ?? OwnPose;
    }
}
