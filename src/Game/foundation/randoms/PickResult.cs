namespace DrumvaleTools.Core.Randoms;

/// <summary>The items that a picker chose, in the order it chose them.</summary>
public readonly record struct PickResult<T>(List<T> List)
{
    public static PickResult<T> Null() => new([]);
}
