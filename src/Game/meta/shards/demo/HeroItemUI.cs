/*
 * Draws one hero's data and reports taps. Setup stores the data and subscribes to the selection,
 * the hero module and the button. Selection changes and the hero's Equipped event then lead back
 * to Refresh, while a tap goes through OnClick to the callback in the data. OnDestroy takes the
 * subscriptions off again.
 */
using DrumvaleTools.Menus.Utils;
using Metas.Gauges;
using UI;

namespace Metas.Shardings.Demo;

/// <summary>One row of the hero list.</summary>
public sealed class HeroItemUI : Component, IItemSetup<HeroItemData>
{
    [Serialized] private Label _title = null!;
    [Serialized] private Label _description = null!;
    [Serialized] private SceneObject _selectionOutline = null!;
    [Serialized] private Image _icon = null!;
    [Serialized] private GaugeShardingProgression _gauge = null!;
    [Serialized] private MenuButton _bt = null!;

    private Selectable? _selectable;

    public HeroItemData Data { get; private set; }

    private static HeroModule? Heroes => Meta.Modules?.Get<HeroModule>();

    public void Setup(HeroItemData data)
    {
        // Must come before _selectable is replaced, or the old one would keep its handler. It also
        // keeps a row that is set up again from handling each event twice.
        Unsubscribe();
        (Data, _selectable) = (data, Get<Selectable>());
        _selectable?.InternalChanged += Refresh;
        Heroes?.Equipped += OnCurrentHeroChange;
        _bt.Clicked += OnClick;
        Refresh();
    }

    public void Show(bool value) => Owner.SetActive(value);

    public void Refresh()
    {
        (_title.Text, _description.Text, _icon.Picture) = (Data.Name, Data.Description, Data.Sprite);
        _selectionOutline.SetActive(_selectable is { IsSelected: true });
        _gauge.Register(Data.Progression);
    }

    public void OnClick()
    {
        // The callback goes first, so the list has already stored the hero when the selection
        // changes.
        Data.Selected?.Invoke(Data.Type);
        _selectable?.Select(true);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnCurrentHeroChange(HeroType type)
    {
        if (type == Data.Type)
            Refresh();
    }

    private void Unsubscribe()
    {
        _selectable?.InternalChanged -= Refresh;
        Heroes?.Equipped -= OnCurrentHeroChange;
        _bt.Clicked -= OnClick;
    }
}
