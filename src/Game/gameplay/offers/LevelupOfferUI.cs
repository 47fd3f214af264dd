using Metas.RouletteOffer;

namespace Gameplay.Skills;

/// <summary>The offer panel for skills. A picked card flies into the deck pile.</summary>
public sealed class LevelupOfferUI : OfferUI<OfferItemData>
{
    private const float FlightSeconds = 0.6f;

    [Serialized] private LevelupOfferItem _template = null!;
    [Serialized] private UiRect _moveToWhenPicked = null!;

    public event Action? CardReachedTarget;

    protected override OfferItem<OfferItemData> GetTemplate(OfferItemData offer) => _template;

    protected override void OnItemPicked(OfferItem<OfferItemData> item, Action? callback = null)
    {
        // A copy flies, outside the panel's layout, which would otherwise keep pulling the card back.
        item.Show(false);
        var copy = item.Clone(item.Transform.Parent!.Parent);
        copy.Show(true);
        copy.Rect.SizeDelta = item.Rect.SizeDelta;
        copy.Transform.Position = item.Transform.Position;
        copy.SetInteractable(false);

        new TweenSequence()
            .Append(copy.Transform.TweenPosition(_moveToWhenPicked.Position, FlightSeconds).WithEase(TweenEase.InOutCubic))
            .Join(copy.Transform.TweenScale(0, FlightSeconds).WithEase(TweenEase.InCubic))
            .OnComplete(() =>
            {
                copy.Show(false);
                copy.Owner.Destroy();
                callback?.Invoke();
                CardReachedTarget?.Invoke();
            });
    }
}
