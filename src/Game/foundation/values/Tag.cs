namespace DrumvaleTools.Core;

/// <summary>A set of tags: bit i stands for entry i of a <see cref="TagSettings"/>.</summary>
public record struct Tag(int Value)
{
    public int Value = Value;

    public static implicit operator int(Tag tag) => tag.Value;

    /// <summary>Whether something with these tags passes the filter.</summary>
    public readonly bool Matches(int filter, TagFilterMode mode) =>
        mode == TagFilterMode.All ? Value == filter : (Value & filter) != 0;
}
