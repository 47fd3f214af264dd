namespace DrumvaleTools.Core;

/// <summary>Names the bits of a <see cref="Tag"/>. Entries past the 32nd share the bits of earlier ones.</summary>
public sealed class TagSettings : SettingsAsset
{
    private const int Bits = 32;

    [Serialized] private string[] _tags = ["Default"];

    public string[] Tags => _tags;

    private bool _tooManyTags => _tags.Length > Bits;

    public int ToBitmask(string[] tags) => ToBitmask([.. tags.Select(tag => Array.IndexOf(_tags, tag)).Where(i => i >= 0)]);

    public int ToBitmask(int[] tagIndices) => tagIndices.Aggregate(0, (mask, index) => mask | 1 << index % Bits);

    public string[] ToTags(int bitmask) => [.. (_tooManyTags ? _tags[..Bits] : _tags).Where((_, i) => (bitmask >> i & 1) != 0)];
}
