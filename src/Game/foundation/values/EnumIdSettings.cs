namespace DrumvaleTools.Core;

/// <summary>An authored enumeration: text ids that stand for their indices.</summary>
public sealed class EnumIdSettings : SettingsAsset
{
    [Serialized] private string[] _ids = ["Default"];

    public string[] Ids => _ids;

    /// <summary>The index of the id, or -1.</summary>
    public int ToInt(string id) => Array.IndexOf(_ids, id);

    public string ToId(int index) => _ids[index];
}
