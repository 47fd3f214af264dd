using DrumvaleTools.Core;

namespace Metas;

/// <summary>One part of the meta layer.</summary>
public abstract class MetaModule : IModule
{
    public abstract void Initialise();
}
