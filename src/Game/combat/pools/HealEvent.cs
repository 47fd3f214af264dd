namespace Gameplay.Combat;

/// <summary>One heal: how much, where, for whom and by whom.</summary>
public struct HealEvent
{
    public Heal Heal;
    public Vector3 Position;
    public Vector3 Normal;
    public ICombatAgent? HitEntity;
    public ICombatAgent? OriginEntity;
    public CombatContext Context;
}
