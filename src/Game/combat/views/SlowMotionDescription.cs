namespace Gameplay.Combat;

/// <summary>A dip of the time scale to <see cref="Value"/>, from which it climbs back to 1 over the duration.</summary>
public struct SlowMotionDescription
{
    public bool Use;
    [Seconds] public float Duration;
    [Above(0)] public float Value;
}
