using Metas.RouletteOffer;

namespace Gameplay.Skills;

/// <summary>The offer panel for skills. A picked card flies into the deck pile.</summary>
public sealed class LevelupOfferUI : OfferUI<OfferItemData>
{
    [Serialized] private LevelupOfferItem _template = null!;
    [Serialized] private UiRect _moveToWhenPicked = null!;

    public event Action? CardReachedTarget;

    protected override OfferItem<OfferItemData> GetTemplate(OfferItemData offer) => _template;

    protected override void OnItemPicked(OfferItem<OfferItemData> item, Action? callback = null) =>
        FlyAway(item, _moveToWhenPicked, () =>
        {
            callback?.Invoke();
            CardReachedTarget?.Invoke();
        });
}
