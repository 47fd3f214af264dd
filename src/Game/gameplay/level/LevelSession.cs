namespace Gameplay;

/// <summary>The record of one run, for whoever inspects <see cref="GameLoop.LastLevelSession"/>.</summary>
public sealed class LevelSession
{
    public LevelSettings Settings { get; } = new();

    public LevelInfo LevelInfo { get; } = new();

    public LevelResultInfo ResultInfo { get; } = new();
}
