namespace DrumvaleTools.Menus;

/// <summary>What becomes of a screen once it has hidden.</summary>
public enum HideAutomationMode
{
    None,
    DestroyOnHide,

    /// <summary>It is destroyed, and its on-demand template is released.</summary>
    ReleaseOnHide,
}
