namespace UI;

/// <summary>How a container's new views appear.</summary>
public sealed class CreationOptions(bool hiddenAtCreation)
{
    public bool HiddenAtCreation = hiddenAtCreation;

    /// <summary>Asks for the views to be shown one after another.</summary>
    public bool Animate = true;

    public static CreationOptions Animated(bool hideAtCreation = true) => new(hideAtCreation);
}
