namespace Gameplay.Combat;

/// <summary>The moments of an attack at which feedback can play.</summary>
[Flags]
public enum ViewType
{
    Start = 1,
    Hit = 2,
    End = 4,
}
