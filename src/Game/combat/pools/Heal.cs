namespace Gameplay.Combat;

/// <summary>An amount given back to a pool.</summary>
public struct Heal
{
    public float Value;
}
