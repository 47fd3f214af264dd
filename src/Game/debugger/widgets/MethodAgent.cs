using System.Reflection;

namespace DrumvaleTools.MobileDebugger;

/// <summary>Calls a method at the press of a button, with an input for each of its parameters.</summary>
public sealed class MethodAgent : Agent
{
    private readonly List<object?> _parametorObjects = [];
    private string? _description;
    private (float Header, float Paragraph) _titleSizes;

    public Button ExecuteButton = null!;

    public void Load(MethodInfo method, Component component, MobileDebugger.Command attribute)
    {
        (Target, Field, _description, _titleSizes) = (component, method.Name, attribute.description, default);
        _parametorObjects.Clear();
        foreach (var parameter in method.GetParameters())
            AddParameter(parameter);

        Load();
        ExecuteButton.Transform.MakeLastSibling();
        ExecuteButton.RemoveAllListeners();
        ExecuteButton.Clicked += () => Execute(method);
        Tick();
    }

    public override void Settings(Settings settings)
    {
        base.Settings(settings);
        var (header, paragraph) = (settings.HeaderSize, settings.ParagraphSize);
        if (_titleSizes == (header, paragraph))
            return;

        _titleSizes = (header, paragraph);
        Title?.Text = FormattableString.Invariant(
            $"<size={header}>{Field}</size>\n<size={paragraph}><color=#808080>{_description}</size>");
    }

    public override void Tick()
    {
        if (Minion is { } panel)
            Settings(panel._ui.Settings);
    }

    private static object? FirstValueOf(ParameterInfo parameter) => parameter.ParameterType switch
    {
        _ when parameter is { HasDefaultValue: true, DefaultValue: { } given } => given,
        { IsEnum: true } type => DropAgent.DeclaredValues(type).FirstOrDefault(),
        var type when type == typeof(string) => "string",
        var type when type == typeof(bool) || type == typeof(int) || type == typeof(float)
            || type == typeof(Vector2) || type == typeof(Vector3) => Activator.CreateInstance(type),
        _ => null,
    };

    private void AddParameter(ParameterInfo parameter)
    {
        var value = FirstValueOf(parameter);
        _parametorObjects.Add(value);
        if (value is null || Minion?._ui is not { } window || window.TemplateFor(value) is not { } template)
            return;

        var input = template.Clone(Self).Get<Agent>()!;
        input.Settings(window.Settings);
        input.LoadLinked(parameter.Name ?? "", value, () => _parametorObjects[parameter.Position] = input.Value());
    }

    private void Execute(MethodInfo method)
    {
        // The level, and the component with it, may have gone since the window opened.
        if (Valid())
            method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, [.. _parametorObjects], null);
    }
}
