namespace UI.Samples;

/// <summary>A section that is numbered by its place among its siblings.</summary>
public sealed class ListSection : Component, ISection
{
    public int Index => Transform.SiblingIndex;
    public UiRect UiRect => Rect;

    public void SetActive(bool value) => Owner.SetActive(value);
}
