namespace DrumvaleTools.Menus.Transitions;

/// <summary>Keeps a rectangle exactly over its canvas, however its parents move or change size.</summary>
public sealed class FullScreenUi : Component
{
    private UiRect? m_copy;

    protected override void OnAfterFrame()
    {
        m_copy ??= FindInParents<Canvas>()?.Rect;
        if (m_copy is not null)
        {
            Rect.SizeDelta += m_copy.Size - Rect.Size;
            Rect.Position = m_copy.Position;
        }
    }
}
