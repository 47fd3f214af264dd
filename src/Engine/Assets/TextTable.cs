namespace Newel.Engine;

/// <summary>The texts that the player reads, by key. <c>{name}</c> in a text stands for a variable.</summary>
public sealed class TextTable : SettingsAsset
{
    public Dictionary<string, string> Entries = [];

    /// <summary>The text with its variables filled in; the key itself when the table lacks it.</summary>
    public string Get(string key, IEnumerable<KeyValuePair<string, string>>? variables = null) =>
        (variables ?? []).Aggregate(Entries.GetValueOrDefault(key, key), (text, variable) => text.Replace($"{{{variable.Key}}}", variable.Value));
}
