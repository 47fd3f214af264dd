namespace UI;

/// <summary>Puts its colour wherever a text holds the colour tag, so that translations need not know the colour.</summary>
public sealed class DynamicTextColor : Component
{
    public const string TAG = "&color&";

    [Serialized] private Label? m_Text;
    [Serialized] private Color _color;

    public void UpdateTextColor()
    {
        if ((m_Text ?? Get<Label>()) is { } label)
        {
            label.Text = label.Text.Replace(TAG, $"#{_color.ToHex()}");
        }
    }

    public void OnStringUpdate(string text) => UpdateTextColor();

    protected override void OnEnable()
    {
        Get<LocalizedLabel>()?.Updated += OnStringUpdate;
        UpdateTextColor();
    }

    protected override void OnDisable() => Get<LocalizedLabel>()?.Updated -= OnStringUpdate;
}
