namespace Newel.Engine;

/// <summary>Shows the weighted mean of its members' views.</summary>
public sealed class MixingCamera : CameraGroup
{
    /// <summary>One for each child, in order.</summary>
    public List<float> Weights = [];

    protected override CameraPose FindPose(bool isContinuous)
    {
        var pose = OwnPose;
        var total = 0f;
        for (var i = 0; i < Weights.Count; i++)
        {
            if (Weights[i] > 0 && MemberAt(i) is { } member)
            {
                total += Weights[i];
                pose = CameraPose.Blend(pose, member.GetPose(), Weights[i] / total);
            }
        }

        return pose;
    }
}
