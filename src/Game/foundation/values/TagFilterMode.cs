namespace DrumvaleTools.Core;

/// <summary>How a filter's tags are held against an item's.</summary>
public enum TagFilterMode
{
    /// <summary>They share a tag.</summary>
    AtLeastOne,

    /// <summary>They are the same set.</summary>
    All,
}
