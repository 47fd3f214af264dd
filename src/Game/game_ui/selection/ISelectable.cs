namespace UI;

/// <summary>A member of a <see cref="SelectionGroup"/>.</summary>
public interface ISelectable
{
    event Action<ISelectable, bool>? Selected;

    /// <summary>Takes the state that the group gives it, without raising <see cref="Selected"/>.</summary>
    void InternalSelect(bool value);
}
