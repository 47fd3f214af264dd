namespace Newel.Engine;

/// <summary>Points at one text of a <see cref="TextTable"/>. In content, <c>skills.dash</c> is the key "dash" of text/skills.</summary>
[SharedByClones]
public sealed class LocalizedText(TextTable? table = null, string key = "") : IContentValue<LocalizedText>
{
    private const string TableFolder = "text/";

    public static LocalizedText Read(ContentNode node)
    {
        if (node.Text.Split('.', 2) is not [var tableName, var key])
            throw node.Error($"'{MessageText.Quoted(node.Text)}' is not of the form table.key");

        var table = (TextTable)Assets.Load(TableFolder + tableName, typeof(TextTable), node.Error);
        return table.Entries.ContainsKey(key) ? new LocalizedText(table, key) : throw node.Error($"{table.ContentName} has no text '{MessageText.Quoted(key)}'");
    }

    /// <summary>Empty when this points at nothing.</summary>
    public string Get(IEnumerable<KeyValuePair<string, string>>? variables = null) => table?.Get(key, variables) ?? "";

    public override string ToString() => Get();
}
