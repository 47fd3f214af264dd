using DrumvaleTools.Core.Database;

namespace Metas.Shardings.Demo;

/// <summary>The sample's heroes, in the order in which they are listed.</summary>
public sealed class HeroDatabase : Database<HeroSettings, HeroType>;
