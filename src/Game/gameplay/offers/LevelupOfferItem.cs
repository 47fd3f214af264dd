/*
 * Fills a skill card from its offer data and then plays the bump after the card's own delay, so
 * that cards refreshed together can bump in turn.
 */
using DrumvaleTools.Core.Helpers;
using DrumvaleTools.Menus.Animations;
using Gameplay.UI;
using Metas.RouletteOffer;

namespace Gameplay.Skills;

/// <summary>The card that shows one skill on offer.</summary>
public sealed class LevelupOfferItem : OfferItem<OfferItemData>
{
    [Serialized] private Image? _icon;
    [Serialized] private Label? _title;
    [Serialized] private Label? _description;
    [Serialized] private PowerupDisplay? _display;
    [Serialized] private AnimationPlayer? _bumpAnimation;

    public override void Refresh()
    {
        base.Refresh();

        // Without an icon in the data, the picture already on the card stays.
        if (Data.Icon is { } icon)
            _icon?.Picture = icon;

        _title?.Text = Data.Name;
        _description?.Text = Data.Description;

        if (Data.Effect is LevelupOffer offer)
            _display?.Setup(new SimpleSkillData(offer.Settings.Id));

        this.Delay(Data.BumpDelay, () => _bumpAnimation?.Play());
    }
}
