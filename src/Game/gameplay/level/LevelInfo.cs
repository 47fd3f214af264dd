namespace Gameplay;

/// <summary>The state of a run.</summary>
public sealed class LevelInfo
{
    public bool IsEnded { get; set; }
}
