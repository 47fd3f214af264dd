namespace Metas.Shardings.Demo;

/// <summary>The heroes of the shard sample.</summary>
public enum HeroType
{
    Vanguard,
    Warden,
    Oracle,
}
