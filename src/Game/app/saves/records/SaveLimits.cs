namespace Saves;

/// <summary>Bounds that no play reaches. A saved number beyond them comes from a damaged file.</summary>
internal static class SaveLimits
{
    public const int MaxWorld = 9_999;
    public const int MaxStatLevel = 9_999;
    public const int MaxCardSlots = 20;

    /// <summary>For anything that only ever counts up, leaving it room to go on doing so.</summary>
    public const int MaxCounter = 1_000_000_000;
}
