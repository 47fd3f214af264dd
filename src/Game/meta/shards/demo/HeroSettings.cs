/*
 * Authored data of one hero, keyed by Type: the progression drives its levels, the texts and icon
 * fill its row, and StartEquipped makes HeroModule unlock it.
 */
using DrumvaleTools.Core.Interfaces;
using Metas.Gauges;

namespace Metas.Shardings.Demo;

/// <summary>One hero of the shard sample.</summary>
public sealed class HeroSettings : SettingsAsset, IIdentifiable<HeroType>
{
    public HeroType Type;
    public new string Name = "";
    public string Description = "";
    public Picture Icon = null!;
    public ProgressionSettings Progression = null!;
    public bool StartEquipped;

    public HeroType Id => Type;
}
