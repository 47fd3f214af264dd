namespace DrumvaleTools.Menus.Utils;

/// <summary>A button that each tap turns on or off.</summary>
public abstract class OnOffButton : Component
{
    private bool _isOn;

    public event Action<bool>? Toggled;

    /// <summary>Setting it changes the look at once, and raises no event.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value != _isOn)
            {
                _isOn = value;
                SetInstantly(value);
            }
        }
    }

    public bool IsInteractable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    private Button Button => Get<Button>()!;

    public void Press(bool sendEvent = true)
    {
        _isOn = !_isOn;
        ShowPress();
        if (sendEvent)
        {
            Toggled?.Invoke(_isOn);
        }
    }

    protected override void OnCreate() => Button.Clicked += () => Press();

    protected abstract void SetInstantly(bool value);

    /// <summary>Shows the change to <see cref="IsOn"/> that a press has just made.</summary>
    protected abstract void ShowPress();
}
