namespace Metas.Gauges;

/// <summary>What a gain will have brought once it has been played.</summary>
public readonly struct GainResult(GainInfo info)
{
    public int LevelUpCount { get; } = info.EndLevel - info.StartLevel;

    public List<ProgressionSettings.XpNode> NodesPassed { get; } = [.. info.XpNodes];
}
