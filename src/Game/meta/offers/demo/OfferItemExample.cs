/*
 * Writes its record's name, description and icon onto the card at each refresh.
 */
namespace Metas.RouletteOffer;

/// <summary>A card of the offer demo.</summary>
public sealed class OfferItemExample : OfferItem<OfferItemData>
{
    [Serialized] private Image _icon = null!;
    [Serialized] private Label _title = null!;
    [Serialized] private Label _description = null!;

    public override void Refresh()
    {
        base.Refresh();
        // Without an icon in the record, the picture already shown stays.
        _icon.Picture = Data.Icon ?? _icon.Picture;
        _title.Text = Data.Name;
        _description.Text = Data.Description;
    }
}
