/// <summary>The button that chooses one of the colour picker's palettes.</summary>
public sealed class PaletteButton : Component
{
    public Image Image = null!;
    public Button Button = null!;
    public Label Text = null!;
}
