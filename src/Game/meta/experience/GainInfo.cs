namespace Metas.Gauges;

/// <summary>One gain of experience, worked out before it is played.</summary>
/// <param name="To">Where the displayed fill stops.</param>
/// <param name="Final">The total afterwards.</param>
/// <param name="MaxLevelUnlocked">The highest level that the gain may announce.</param>
/// <param name="XpNodes">The nodes that it passes, in order.</param>
public readonly record struct GainInfo(
    float From, float To, float Final, int StartLevel, int EndLevel, int MaxLevelUnlocked,
    List<ProgressionSettings.XpNode> XpNodes, MetaInfo MetaInfo)
{
    public bool IsNull => From == To && Final == From;

    public override string ToString() =>
        $"[Gain info]\nxp from:{From}, to:{To}\nlevel:{StartLevel}=>{EndLevel}\nmax level unlocked: {MaxLevelUnlocked}\n" +
        $"predicted xp node count {XpNodes.Count}\nnodes: {string.Join(',', XpNodes)}";
}
