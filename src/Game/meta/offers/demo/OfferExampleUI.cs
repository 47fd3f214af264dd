/*
 * Uses one card template for all records and flies a picked card to a fixed spot. The callback
 * waits for the landing, so further picks, or the end, wait too.
 */
namespace Metas.RouletteOffer;

/// <summary>The panel of the offer demo.</summary>
public sealed class OfferExampleUI : OfferUI<OfferItemData>
{
    [Serialized] private OfferItemExample _template = null!;
    [Serialized] private UiRect _moveToWhenPicked = null!;

    protected override OfferItem<OfferItemData> GetTemplate(OfferItemData offer) => _template;

    protected override void OnItemPicked(OfferItem<OfferItemData> offerPickItem, Action? callback = null) =>
        FlyAway(offerPickItem, _moveToWhenPicked, () => callback?.Invoke());
}
