namespace DrumvaleTools.MobileDebugger;

/// <summary>Shows a colour as a swatch, which opens the window's colour picker.</summary>
public sealed class ColorAgent : Agent
{
    public Button Button = null!;
    public Image Image = null!;
    public Label Text = null!;

    private Color Current => Value() as Color? ?? Color.Clear;

    public override void Load()
    {
        base.Load();
        UpdateColor();
        Button.RemoveAllListeners();
        Button.Clicked += OpenPicker;
    }

    public override void Edit(object? value)
    {
        base.Edit(value);
        UpdateColor();
    }

    public void UpdateColor()
    {
        Image.Color = Current;
        Text.Text = $"#{Current.ToHexWithAlpha()}";
    }

    private void OpenPicker()
    {
        if (Minion?._ui.ColorPicker is not { } picker)
            return;

        picker.Show();
        picker.SetColor(Current);
        picker.Validated = color => Edit(color);
    }
}
