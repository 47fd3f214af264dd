namespace Newel.Engine;

/// <summary>An asset that is authored data: the base of the game's settings.</summary>
public abstract class SettingsAsset : Asset;
