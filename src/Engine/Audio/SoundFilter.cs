namespace Newel.Engine;

/// <summary>Which frequencies of a <see cref="SoundLayer"/> get through, relative to its cutoff.</summary>
public enum SoundFilter
{
    None,
    Low,
    High,
    Band,
}
