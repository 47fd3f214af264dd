namespace UI;

/// <summary>A numbered part of a scroll view's content.</summary>
public interface ISection
{
    int Index { get; }
    UiRect UiRect { get; }

    void SetActive(bool value);
}
