namespace DrumvaleTools.LoaderManager;

/// <summary>The component that stands for a piece of loaded content.</summary>
public abstract class Content : Component
{
    public ContentData? ContentData { get; set; }

    public bool IsActivated { get; private set; }

    public virtual void SetActive(bool value)
    {
        Owner.SetActive(value);
        IsActivated = value;
    }
}
