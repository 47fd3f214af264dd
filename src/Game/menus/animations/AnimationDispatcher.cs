namespace DrumvaleTools.Menus.Animations;

/// <summary>Plays several animations at once, each on a rectangle of its own.</summary>
public sealed class AnimationDispatcher : AnimationComponent, ILoadHook
{
    public DispatchMember[]? Dispatch;

    void ILoadHook.OnLoaded() => EndsInSight.Require(this, nameof(Dispatch), Dispatch?.Select(member => member.Setting).ToArray());

    public override void Play()
    {
        foreach (var member in Dispatch ?? [])
        {
            member.Setting?.Play(member.Target, member.OverrideDelay ? member.Delay : 0, member.EndCallBack);
        }
    }

    public void Play(DispatchMember[]? members)
    {
        Dispatch = members;
        Play();
    }

    public override void Stop()
    {
        foreach (var member in Dispatch ?? [])
        {
            AnimationService.Stop(member.Target);
        }
    }

    /// <summary>One animation and where it plays. It is skipped when it lacks either.</summary>
    public struct DispatchMember
    {
        [NotSerialized] public Action? EndCallBack;
        public UiRect? Target;
        public AnimationSettings? Setting;
        public bool OverrideDelay;
        [Seconds] public float Delay;
    }
}
