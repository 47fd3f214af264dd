namespace DrumvaleTools.Monetization;

/// <summary>Covers the screen while advertising is on its way, with a button to give up.</summary>
public sealed class LoadingAdsBackground : Component
{
    [Serialized] private Button? _closeButton;

    private Action? _callback;

    /// <param name="callback">Runs when the player closes the cover.</param>
    public void Activate(Action? callback = null)
    {
        Owner.SetActive(true);
        _callback = callback;
    }

    public void Deactivate()
    {
        Owner.SetActive(false);
        _callback = null;
    }

    public void ButtonClose()
    {
        _callback?.Invoke();
        Deactivate();
    }

    protected override void OnCreate() => _closeButton?.Clicked += ButtonClose;
}
