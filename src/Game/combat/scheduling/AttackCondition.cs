namespace Gameplay.Combat;

/// <summary>What the scheduler needs to know of an attack: its rest, its reach and its animation.</summary>
public sealed class AttackCondition
{
    /// <summary>Seconds of the agent's time to rest after each hit.</summary>
    [Seconds] public float Cooldown = 1;
    public RangeCondition Range;
    public AnimationCondition Animation;
}
