using System.Reflection;

namespace DrumvaleTools.MobileDebugger;

/// <summary>Edits an enumeration with a drop-down list.</summary>
public sealed class DropAgent : Agent
{
    private const float RowHeight = 100;

    public Dropdown Dropdown = null!;
    public UiRect Content = null!;

    public Type? Type { get; private set; }

    public object[] Values { get; private set; } = [];

    public override void Load()
    {
        base.Load();
        Type = Valid() ? GetField()?.FieldType : _value?.GetType();
        Values = Type is { IsEnum: true } ? DeclaredValues(Type) : [];
        Dropdown.SetOptions(Values.Select(TextOf));
        Content.SetSize(Axis.Vertical, Values.Length * RowHeight);
        if (_linked)
            Dropdown.SetWithoutNotice(Array.IndexOf(Values, _value));
    }

    public void DropEdit(int index) => Edit(Values[index]);

    /// <summary>In the order they are written in, where the runtime's own list goes by number.</summary>
    internal static object[] DeclaredValues(Type enumeration) =>
    [
        .. from member in enumeration.GetFields(BindingFlags.Public | BindingFlags.Static)
           orderby member.MetadataToken
           select member.GetValue(null),
    ];

    protected override void OnCreate() => Dropdown.Changed += DropEdit;
}
