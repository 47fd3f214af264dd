/*
 * Binds three upgrade rows to the current world's saved levels and to the matching balancing
 * formulas, each time the screen shows and whenever a row reports a purchase. AddFtue is a
 * separate path that publishes a tutorial target through FtueButtons and ButtonsUpdated.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.QuestManager.Samples;
using Gameplay;
using Metas;
using Saves;

namespace Menus;

/// <summary>The three upgrades on sale before a run.</summary>
public sealed class LevelUpgradeMenu : Menu, IHaveFtueButtons
{
    [Serialized] private IncrementalItemUI _damageIncremental = null!;
    [Serialized] private IncrementalItemUI _hpIncremental = null!;
    [Serialized] private IncrementalItemUI _manaRegenIncremental = null!;

    public List<FtueTargetButton> FtueButtons { get; private set; } = [];
    public Action? ButtonsUpdated { get; set; }

    public void Refresh()
    {
        var levels = SaveMaster.GetSave<ProgressionSave>().CurrentWorld.StatsLevel;
        var balancing = Meta.Database.CombatBalancing.Asset.Data;
        Setup(_damageIncremental, "damage", levels.Damage, balancing.PlayerDamageIncrementFormula);
        Setup(_hpIncremental, "hp", levels.MaxHp, balancing.PlayerHpIncrementFormula);
        Setup(_manaRegenIncremental, "manaregen", levels.ManaRegen, balancing.PlayerManaRegenIncrementFormula);
    }

    /// <summary>Offers the tutorial the hit-point upgrade to point at.</summary>
    public void AddFtue()
    {
        if (!_hpIncremental.UpgradeBt.StillExists())
        {
            return;
        }

        var button = _hpIncremental.UpgradeBt.Owner;
        // An existing target is reused, so calling this again does not add a second component to
        // the same button.
        var target = button.Get<FtueTargetButton>() ?? button.Add<FtueTargetButton>();
        target.SetId("incrementalFtue");
        target.SetReady(true);
        FtueButtons = [target];
        // Raised after the list is replaced, so that listeners who read FtueButtons find the new
        // target.
        ButtonsUpdated?.Invoke();
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        Refresh();
    }

    /// <summary>
    /// Every row gets this menu's own Refresh as its callback: a purchase in one spends currency
    /// that the other two may need, so all three are redrawn.
    /// </summary>
    private void Setup(
        IncrementalItemUI row, string name, IncrementalData level, BalancingCombatData.IncrementalFormulaData formulas) =>
        row.Setup(name, level, formulas.Stat, formulas.Cost, Refresh);
}
