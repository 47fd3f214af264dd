/*
 * Asks the running child cameras for their poses, casts a ray from each eye to the subject, and
 * passes on the winner's pose, or its own without one.
 */
namespace Newel.Engine;

/// <summary>Shows the member of highest priority among those that can see the subject; when none can, among all.</summary>
public sealed class ClearShotCamera : CameraGroup
{
    public Transform? Subject;
    public LayerMask Obstacles;

    protected override CameraPose FindPose(bool isContinuous)
    {
        VirtualCamera? chosen = null;
        var best = (IsClear: false, Priority: int.MinValue);
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            if (MemberAt(i) is not { } member)
                continue;

            // The tuple compares clearness first: a clear member of priority 1 beats a blocked one
            // of 9, and on a tie the earlier child stays.
            var shot = (IsClear(member.GetPose().Position), member.Priority);
            if (shot.CompareTo(best) > 0)
                (chosen, best) = (member, shot);
        }

        return chosen?.GetPose() ?? OwnPose;
    }

    private bool IsClear(Vector3 eye)
    {
        if (!Subject.StillExists())
            return true;

        var sight = Subject.Position - eye;
        return !PhysicsWorld.CastRay(eye, sight.Normalized(), sight.Length(), Obstacles, out _, hitTriggers: false);
    }
}
