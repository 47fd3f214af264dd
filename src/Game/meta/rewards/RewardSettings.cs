/*
 * Maps each reward type to its picture and amount text. The first lookup turns the authored
 * entries into a dictionary that is kept from then on, and a type without an entry gets the
 * fallback.
 */
namespace Metas.Rewards;

/// <summary>How each type of reward is shown.</summary>
public sealed class RewardSettings : SettingsAsset
{
    [Serialized] private List<Entry> _entries = [];
    [Serialized] private RewardLook _fallback = new();

    private Dictionary<RewardType, RewardLook>? _lookup;

    /// <summary>
    /// Two entries of one type make ToDictionary throw here.
    /// </summary>
    public RewardLook GetMetadata(RewardType type) =>
        (_lookup ??= _entries.ToDictionary(entry => entry.Type, entry => entry.Metadata)).GetValueOrDefault(type, _fallback);

    public sealed class Entry
    {
        public RewardType Type;
        public RewardLook Metadata = new();
    }

    public sealed class RewardLook
    {
        public Picture? SmallSprite;
        public LocalizedText AmountText = new();
    }
}
