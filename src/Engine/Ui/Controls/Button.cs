namespace Newel.Engine;

/// <summary>A control that reports taps.</summary>
public sealed class Button : Control, IPointerClickHandler
{
    public event Action? Clicked;

    public void RemoveAllListeners() => Clicked = null;

    /// <summary>Acts as a tap would: nothing happens unless the button is usable.</summary>
    public void Click()
    {
        if (IsUsable)
        {
            Clicked?.Invoke();
        }
    }

    public void OnPointerClick(PointerEvent pointer) => Click();
}
