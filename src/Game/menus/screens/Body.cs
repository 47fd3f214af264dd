namespace DrumvaleTools.Menus;

/// <summary>Marks the part of a screen that its transitions move, scale and fade.</summary>
public sealed class Body : Component
{
    private CanvasGroup? _canvasGroup;

    public UiRect RectTransform => Rect;
    public CanvasGroup? CanvasGroup => _canvasGroup ??= Get<CanvasGroup>();
}
