/*
 * Plays one offer on a panel: after a short delay CreateOffer activates the panel, gives it a
 * generator and deals the first cards. The panel calls the generator again after a reroll that
 * succeeded, and Quit hides it once it raises Quited.
 */
using DrumvaleTools.Core.Randoms;

namespace Metas.RouletteOffer;

/// <summary>Shows how an offer panel is driven.</summary>
public sealed class OfferDemo : Component
{
    private const float OpeningDelay = 0.5f;

    [Serialized] private OfferExampleUI _offer = null!;
    [Serialized] private int _count = 3;
    [Serialized] private int _rerollCount = 2;
    [Serialized] private OfferObject[] _objectPool = [.. "ABCDEF".Select(letter => new OfferObject($"Reward {letter}"))];

    public void CreateOffer()
    {
        // Activating first lets the panel's OnEnable hook up its buttons before it deals.
        _offer.Owner.SetActive(true);
        // With auto-quit on, End itself raises Quited, so the last allowed pick closes the panel
        // without a click on the continue button.
        _offer.Create(GenerationAlgorithm, new InputData(_rerollCount, autoQuitWhenEnded: true));
        // Removing the handler first keeps it subscribed once when CreateOffer runs again.
        _offer.Quited -= Quit;
        _offer.Quited += Quit;
    }

    protected override void OnStart()
    {
        _offer.Clear();
        StartRoutine(Open());

        IEnumerator<Wait> Open()
        {
            yield return Wait.Seconds(OpeningDelay);
            CreateOffer();
        }
    }

    private OfferData<OfferItemData> GenerationAlgorithm(OfferParameters parameters)
    {
        var properties = new PickProperties { Seed = parameters.PickIndex, Count = _count, PickMode = PickMode.PickAndRemove };
        var picked = new Picker<OfferObject>(_objectPool, properties).Pick().List;
        return new(picked.ConvertAll(reward => new OfferItemData(reward.Name, $"Description of {reward.Name}", reward)));
    }

    private void Quit() => _offer.Owner.SetActive(false);
}
