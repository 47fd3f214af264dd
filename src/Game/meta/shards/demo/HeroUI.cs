/*
 * Runs the hero list: Open waits for the meta modules, registers a HeroModule if there is none,
 * builds the rows, selects one and only then connects the buttons. A tapped row writes its hero to
 * _currentHeroSelected through OnHeroSelected, and both buttons act on the hero held there.
 */
using DrumvaleTools.Menus.Utils;
using UI;

namespace Metas.Shardings.Demo;

/// <summary>Shows how shard-levelled items are driven: pick a hero, give it shards, upgrade it.</summary>
public sealed class HeroUI : Component
{
    private const float ShardsPerClick = 6;

    [Serialized] private HeroDatabase _database = null!;
    [Serialized] private HeroShardSave _save = null!;
    [Serialized] private HeroItemContainer _container = null!;
    [Serialized] private SelectionGroup _selectionGroup = null!;
    [Serialized] private MenuButton _upgradeBt = null!;
    [Serialized] private MenuButton _gainXpBt = null!;

    private HeroType _currentHeroSelected = HeroType.Vanguard;

    private static HeroModule Heroes => Meta.Modules.Get<HeroModule>()!;

    protected override void OnStart() => Open().Forget();

    protected override void OnDestroy()
    {
        _upgradeBt.Clicked -= OnClickUpgrade;
        _gainXpBt.Clicked -= OnClickGainXp;
    }

    private async Task Open()
    {
        await Meta.InitialiseAlone();

        // The module outlives the scene, and a second load would part its items from their save entries.
        if (Meta.Modules.Get<HeroModule>() == null)
        {
            _save.Load();
            Meta.Modules.Register(new HeroModule(_database, _save));
        }

        RefreshHeroSelection();
        UpdateSelectionGroup();
        _upgradeBt.Clicked += OnClickUpgrade;
        _gainXpBt.Clicked += OnClickGainXp;
    }

    private void RefreshHeroSelection() => _container.Create(GenerateHeroUIData());

    private void UpdateSelectionGroup()
    {
        _selectionGroup.Clear();
        _selectionGroup.AddToGroup(_container.List);
        // Goes through the row's own click, so the row is selected and the hero stored just as by
        // a tap. It needs the rows that RefreshHeroSelection creates, and selects nothing if the
        // hero has no row.
        _container.Items.Find(row => row.Data.Type == _currentHeroSelected)?.OnClick();
    }

    private IEnumerable<HeroItemData> GenerateHeroUIData() => Heroes.GetItems().Select(hero => new HeroItemData(
        OnHeroSelected, hero.Id, hero.Settings.Name, hero.Settings.Description, hero.Settings.Icon, hero.Progression));

    private void OnHeroSelected(HeroType hero) => _currentHeroSelected = hero;

    /// <summary>
    /// UpgradeLevel does nothing until the bar of the current level is full, or once the level is
    /// at its maximum.
    /// </summary>
    private void OnClickUpgrade() => Heroes.Get(_currentHeroSelected)?.UpgradeLevel();

    /// <summary>
    /// For a locked hero the first click also unlocks it, because HeroModule sets
    /// FirstXpUnlockItem.
    /// </summary>
    private void OnClickGainXp() => Heroes.Get(_currentHeroSelected)?.GainXp(ShardsPerClick, RewardMetaData.Cheat());
}
