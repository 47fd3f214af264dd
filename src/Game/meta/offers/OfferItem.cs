/*
 * Shows one offer and reports when it has been taken. Setup stores the record, attaches the button
 * handlers and redraws; a click then leads to Take, directly or by way of a rewarded video, and
 * Take plays the pick effect before it raises Picked. The card does not apply the effect by
 * itself: that waits for a call of ApplyEffect.
 */
using DrumvaleTools.Menus.Utils;
using DrumvaleTools.Monetization;
using UI;

namespace Metas.RouletteOffer;

/// <summary>One card of an <see cref="OfferUI{T}"/>.</summary>
public class OfferItem<T> : Component, IItemSetup<T> where T : struct, IOfferData
{
    [Serialized] protected MenuButton _button = null!;
    [Serialized] protected RewardedVideoButton? _oneMoreBt;
    [Serialized] protected SceneObject? _notAvailableOverlay;
    [Serialized] protected CanvasGroup? m_fadeGroup;

    private T _data;

    public event Action<OfferItem<T>>? Picked;

    public virtual T Data => _data;

    public virtual void Setup(T data)
    {
        _data = data;
        // A card can be set up repeatedly, and without this its handlers would be attached twice.
        StopListening();
        _button.Clicked += OnPick;
        _oneMoreBt?.RvConsumed += OnClickOneMore;
        Refresh();
    }

    /// <summary>Redraws the card. It only ever turns buttons off: <see cref="SetInteractable"/> turns the main one on.</summary>
    public virtual void Refresh()
    {
        _oneMoreBt?.Owner.SetActive(Data.IsRv && Data.IsAvailable);
        _oneMoreBt?.IsInteractable &= Data.IsAvailable;
        _notAvailableOverlay?.SetActive(!Data.IsAvailable);
        _button.IsInteractable &= Data.IsAvailable;
    }

    public virtual void Show(bool value) => (m_fadeGroup ?? Get<CanvasGroup>())?.Alpha = value ? 1f : 0f;

    public virtual void ApplyEffect()
    {
        if (Data.Effect is { } effect)
            effect.Apply();
        else
            EngineLog.Error("You must specify an effect to apply...");
    }

    public virtual void PlayPickEffect()
    {
    }

    /// <summary>The look of a card that waits to be picked.</summary>
    public virtual void PlayIdleState()
    {
    }

    public void SetInteractable(bool value) => _button.IsInteractable = value;

    public void SetAvailable(bool value)
    {
        // Written to the field, because Data returns a copy of the struct.
        _data.IsAvailable = value;
        Refresh();
    }

    public void SetRvMode(bool value)
    {
        _data.IsRv = value;
        if (value && _oneMoreBt != null)
            Advertisement.Instance?.NotifyRewardedOpportunity(_oneMoreBt.Placement);
        Refresh();
    }

    protected virtual void OnPick()
    {
        // On a video card the click only starts the video; the pick follows in OnClickOneMore, and
        // only after a success.
        if (Data.IsRv)
            _oneMoreBt?.WatchRv();
        else
            Take();
    }

    protected override void OnDisable()
    {
        // Subscribers are dropped too, so a card that is enabled again needs Setup and a new
        // subscription to Picked.
        Picked = null;
        StopListening();
    }

    private void OnClickOneMore(bool success)
    {
        if (success)
            Take();
    }

    private void Take()
    {
        PlayPickEffect();
        Picked?.Invoke(this);
    }

    private void StopListening()
    {
        _button.Clicked -= OnPick;
        _oneMoreBt?.RvConsumed -= OnClickOneMore;
    }
}
