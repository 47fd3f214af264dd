namespace DrumvaleFramework;

/// <summary>One group of settings within <see cref="FrameworkSettings"/>.</summary>
public abstract class FrameworkModule : SettingsAsset
{
    public virtual string EditorPrettyName => "";

    public virtual string EditorHelpText => "";
}
