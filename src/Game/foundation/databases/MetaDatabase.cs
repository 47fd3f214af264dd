using DrumvaleTools.Core.DesignPatterns;

namespace Metas.Core;

/// <summary>The settings of everything that the player keeps between levels.</summary>
[SingletonAsset("MetaDatabase")]
public sealed class MetaDatabase : LoadableDatabase<MetaDatabase>
{
}
