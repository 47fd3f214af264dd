namespace Saves;

/// <summary>Bounds that no play reaches. A saved number beyond them comes from a damaged file.</summary>
internal static class SaveLimits
{
    public const int MaxWorld = 9_999;
    public const int MaxStatLevel = 9_999;
    public const int MaxCardSlots = 20;

    /// <summary>For anything that only ever counts up, leaving it room to go on doing so.</summary>
    public const int MaxCounter = 1_000_000_000;

    /// <summary>
    /// The most of one currency, or of experience, that a save holds: a balance, a pending reward. Unlike a counter, an
    /// amount is reached by play and by content, so it stops here rather than making its file look damaged.
    /// </summary>
    public const int MaxAmount = 1_000_000_000;

    /// <summary>An amount as every save writes and reads it: from 0 to <see cref="MaxAmount"/>, and 0 for none at all.</summary>
    public static float HoldAmount(float amount) => float.IsNaN(amount) ? 0 : Math.Clamp(amount, 0, MaxAmount);
}
