using DrumvaleTools.Core.Save;

/// <summary>The record of a run in progress. It holds nothing: a restart begins the level again.</summary>
public sealed class LevelSessionSave() : ConfiguredSaveData("session");
