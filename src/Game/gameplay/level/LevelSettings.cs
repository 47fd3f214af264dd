namespace Gameplay;

/// <summary>The options that a run was started with. All runs are alike, so it is empty.</summary>
public sealed class LevelSettings;
