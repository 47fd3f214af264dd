using Metas;
using Quillon.Stats;

namespace Gameplay.Combat;

/// <summary>An agent's modifier groups. Upgrades, wave balancing and power-ups each put their named entries here.</summary>
public sealed class CombatStats
{
    public StatMasterModifier AttackSpeedModifier { get; } = new();

    public StatMasterModifier HealthRegenModifier { get; } = new();

    public StatMasterModifier ManaRegenModifier { get; } = new();

    public StatMasterModifier ManaMaxModifier { get; } = new();

    public StatMasterModifier DamageModifier { get; } = new();

    public StatMasterModifier CriticalDamageModifier { get; } = new();

    /// <summary>Gives the hero the upgrades bought in the current world. Doing so again changes nothing more.</summary>
    public void ApplyPlayerBalancing(PlayerCombatAgent agent)
    {
        var data = Meta.Database.CombatBalancing.Asset.Data;
        var levels = SaveMaster.GetSave<ProgressionSave>().CurrentWorld.StatsLevel;
        agent.SetMaxHp(data.PlayerHpIncrementFormula.Stat.GetValue(levels.MaxHp.Played));
        agent.Mana.SetMax(data.PlayerManaMaxIncrementFormula.Stat.GetValue(levels.ManaMax.Played));
        SetUpgrade(ManaRegenModifier, BalancingCombatData.GetManaRegen(levels.ManaRegen.Played));
        SetUpgrade(DamageModifier, data.PlayerDamageIncrementFormula.Stat.GetValue(levels.Damage.Played));
        SetUpgrade(CriticalDamageModifier, data.PlayerCriticalDamageIncrementFormula.Stat.GetValue(levels.CriticalDamage.Played));
    }

    private static void SetUpgrade(StatMasterModifier modifier, float factor) =>
        modifier.MultiplicativeModifier.AddModifier("incremental", factor, replace: true);
}
