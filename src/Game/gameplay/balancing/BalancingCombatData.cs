using DrumvaleTools.Core.ValueGeneration;
using DrumvaleTools.Vault;

namespace Gameplay;

/// <summary>How the hero grows with upgrades and what they cost, and how enemies grow by wave and world.</summary>
public sealed class BalancingCombatData
{
    public IncrementalFormulaData PlayerDamageIncrementFormula = new();
    public IncrementalFormulaData PlayerHpIncrementFormula = new();
    public IncrementalFormulaData PlayerManaRegenIncrementFormula = new();
    public IncrementalFormulaData PlayerManaMaxIncrementFormula = new();
    public IncrementalFormulaData PlayerCriticalDamageIncrementFormula = new();
    public FormulaField EnemyHpPerWaveFormula = new();
    public FormulaField EnemyDamagePerWaveFormula = new();
    public FormulaField EnemyHpPerWorldFormula = new();
    public FormulaField EnemyDamagePerWorldFormula = new();

    public FormulaPrice MoreSkillSlotPrice;

    /// <summary>Mana a second at an upgrade level.</summary>
    public static float GetManaRegen(int level) => level * 0.1f + 0.45f;

    /// <summary>A stat's value at an upgrade level, and the price of that level.</summary>
    public struct IncrementalFormulaData()
    {
        public FormulaField Stat = new();
        public FormulaField Cost = new();
    }
}
