namespace DrumvaleTools.Core.Helpers;

/// <summary>Base of settings assets whose values are authored outside the project.</summary>
public class ExternalSourceBasedAsset : SettingsAsset;
