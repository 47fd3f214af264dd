namespace UI;

/// <summary>Something with an "on" look and an "off" look.</summary>
public interface IToggleModifier
{
    void Set(bool value);
}
