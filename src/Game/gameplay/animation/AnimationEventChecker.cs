using Gameplay.Combat;

namespace Gameplay;

/// <summary>Tells the log when an attack clip's markers do not come as start, hit, end. It changes nothing.</summary>
public sealed class AnimationEventChecker(ICombatAgent? agent)
{
    private string _name = "";
    private bool _hasTriggerStart;
    private bool _hasTriggerHit;

    public bool HasTriggerEnd { get; private set; }

    // A death clears the flags in the middle of a clip, which is no fault of the clip's.
    private bool IsWatching => agent is null || agent.IsValidAndAlive();

    public void SetName(string name) => _name = name;

    public void Reset() => _hasTriggerStart = _hasTriggerHit = HasTriggerEnd = false;

    public void TriggerStart() => _hasTriggerStart = true;

    public void TriggerHit()
    {
        _hasTriggerHit = true;
        Expect(_hasTriggerStart, "Fatal, triggering hit but never trigger start:");
    }

    public void TriggerEnd()
    {
        HasTriggerEnd = true;
        Expect(_hasTriggerStart, "Fatal, triggering end but never trigger start:");
        Expect(_hasTriggerHit, "Fatal, triggering end but never trigger hit:");
    }

    private void Expect(bool wasSeen, string complaint)
    {
        if (!wasSeen && IsWatching)
        {
            EngineLog.Info(complaint + _name);
        }
    }
}
