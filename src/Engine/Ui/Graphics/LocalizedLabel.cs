namespace Newel.Engine;

/// <summary>A component whose value a localized text can show.</summary>
public interface ITextVariable
{
    string VariableText { get; }
}

/// <summary>Fills the label on its object from a text table, with the variables read again at every refresh.</summary>
public sealed class LocalizedLabel : Component
{
    public LocalizedText Text = new();

    /// <summary>By the names that the text uses.</summary>
    public Dictionary<string, ITextVariable> Variables = [];

    /// <summary>Raised with the text after the label has been rewritten.</summary>
    public event Action<string>? Updated;

    public void Refresh()
    {
        var text = Text.Get(Variables.Select(variable => KeyValuePair.Create(variable.Key, variable.Value.VariableText)));
        Get<Label>()?.Text = text;
        Updated?.Invoke(text);
    }

    protected override void OnEnable() => Refresh();
}
