namespace UI;

/// <summary>Remembers whether it is selected, and tells its group when it is picked.</summary>
public class Selectable : Component, ISelectable
{
    public event Action<ISelectable, bool>? Selected;
    public event Action? InternalChanged;

    public bool IsSelected { get; private set; }

    public void Select(bool value)
    {
        InternalSelect(value);
        Selected?.Invoke(this, value);
    }

    public virtual void InternalSelect(bool value)
    {
        if (value != IsSelected)
        {
            IsSelected = value;
            InternalChanged?.Invoke();
        }
    }
}
