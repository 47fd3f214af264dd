using DrumvaleTools.Core.ValueGeneration;
using DrumvaleTools.Vault;
using Saves;

namespace Gameplay;

/// <summary>How the hero grows with upgrades and what they cost, and how enemies grow by wave and world.</summary>
public sealed class BalancingCombatData : ILoadHook
{
    /// <summary>
    /// Upgrade levels that the formulas are checked at. Upgrades start again in every world, and at the shipped prices a
    /// hundred levels of one stat cost over 50,000 gold, the rewards of hundreds of won runs. The screen shows the level after.
    /// </summary>
    public const int CheckedUpgradeLevels = 101;

    /// <summary>
    /// The most upgrades of one stat that can be bought. The hero then plays the formulas at the level after them, and the
    /// screen shows the one after that, the last that they are checked at.
    /// </summary>
    public const int MostUpgrades = CheckedUpgradeLevels - 2;

    /// <summary>The most waves that a world may have, so that the formulas are checked at every wave.</summary>
    public const int MostWaves = 100;

    /// <summary>
    /// Worlds that the formulas are checked at. The worlds come round again harder without end, but each is one won run,
    /// and a thousand are days of winning and nothing else.
    /// </summary>
    public const int CheckedWorlds = 1000;

    private static readonly LimitAttribute Positive = new AboveAttribute(0);
    private static readonly LimitAttribute NotNegative = new AtLeastAttribute(0);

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

    /// <summary>
    /// Refuses a formula that, at a level, wave or world that a player can reach, would leave the hero unable to live or to
    /// hurt, an enemy that cannot be killed or that cannot hurt, or any number that is none or infinite.
    /// </summary>
    void ILoadHook.OnLoaded()
    {
        var node = ContentNode.Of(this);
        Require(node, nameof(PlayerDamageIncrementFormula), PlayerDamageIncrementFormula, Positive);
        Require(node, nameof(PlayerHpIncrementFormula), PlayerHpIncrementFormula, Positive);
        Require(node, nameof(PlayerManaRegenIncrementFormula), PlayerManaRegenIncrementFormula, NotNegative);
        Require(node, nameof(PlayerManaMaxIncrementFormula), PlayerManaMaxIncrementFormula, NotNegative);
        Require(node, nameof(PlayerCriticalDamageIncrementFormula), PlayerCriticalDamageIncrementFormula, NotNegative);
        Require(node?[nameof(EnemyHpPerWaveFormula)], EnemyHpPerWaveFormula, Positive, "wave", MostWaves);
        // An enemy that does no harm at some wave or world makes a fight that the hero cannot lose, and a run that never
        // ends wherever its health also outlasts him.
        Require(node?[nameof(EnemyDamagePerWaveFormula)], EnemyDamagePerWaveFormula, Positive, "wave", MostWaves);
        Require(node?[nameof(EnemyHpPerWorldFormula)], EnemyHpPerWorldFormula, Positive, "world", CheckedWorlds);
        Require(node?[nameof(EnemyDamagePerWorldFormula)], EnemyDamagePerWorldFormula, Positive, "world", CheckedWorlds);
        // Priced by the slots already bought, of which a world holds at most so many.
        if (MoreSkillSlotPrice.HoldTo(NotNegative, SaveLimits.MaxCardSlots + 1, node?[nameof(MoreSkillSlotPrice)]) is { } refusal)
            throw refusal;
    }

    private static void Require(ContentNode? node, string name, IncrementalFormulaData formulas, LimitAttribute statLimit)
    {
        Require(node?[name]?[nameof(formulas.Stat)], formulas.Stat, statLimit, "level", CheckedUpgradeLevels);
        Require(node?[name]?[nameof(formulas.Cost)], formulas.Cost, NotNegative, "level", CheckedUpgradeLevels);
    }

    /// <exception cref="ContentException">At the formula's line, or at the file's when it is not there.</exception>
    private static void Require(ContentNode? node, FormulaField formula, LimitAttribute limit, string input, int count)
    {
        if (formula.HoldTo(limit, input, count) is { } fault)
            throw (Exception?)node?.Error(fault) ?? new FormatException(fault);
    }

    /// <summary>A stat's value at an upgrade level, and the price of that level.</summary>
    public struct IncrementalFormulaData()
    {
        public FormulaField Stat = new();
        public FormulaField Cost = new();
    }
}
