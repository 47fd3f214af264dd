namespace Gameplay.Combat;

/// <summary>What is seen, heard and felt when an attack starts, hits and ends.</summary>
public class AttackViewDescription
{
    public ViewType Type;
    public ViewEffect Start = new();
    public ViewEffect Hit = new();
    public ViewEffect End = new();

    /// <summary>Raised at the next end, by whichever agent, and then forgotten.</summary>
    public event Action? InternalEnded;

    /// <summary>Raised at the next hit, by whichever agent, and then forgotten.</summary>
    public event Action? InternalHit;

    public bool HasStart => (Type & ViewType.Start) != 0;

    public bool HasHit => (Type & ViewType.Hit) != 0;

    public bool HasEnd => (Type & ViewType.End) != 0;

    public virtual void PlayAtStart(ICombatAgent agent, IOrigin origin, string name)
    {
        if (HasStart)
        {
            Start.Play(agent, origin, ViewType.Start, this);
        }
    }

    public virtual void PlayAtEnd(ICombatAgent agent, IOrigin origin, string name)
    {
        RaiseOnce(ref InternalEnded);
        if (HasEnd)
        {
            End.Play(agent, origin, ViewType.End, this);
        }
    }

    public virtual void PlayOnHit(ICombatAgent agent, IOrigin origin, string name)
    {
        RaiseOnce(ref InternalHit);
        if (HasHit)
        {
            Hit.Play(agent, origin, ViewType.Hit, this);
        }
    }

    private static void RaiseOnce(ref Action? listeners)
    {
        var waiting = listeners;
        listeners = null;
        waiting?.Invoke();
    }
}
