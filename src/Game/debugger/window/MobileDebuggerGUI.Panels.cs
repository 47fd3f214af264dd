/*
 * Builds the agents tab by reflection. Refresh throws away the old panels, drops the records of
 * dead components and has CreatePanel turn each remaining MobileDebugger.Minion record into a
 * Minion panel, kept in _minions. Methods get a MethodAgent; for fields, Agent picks a template by
 * the value's runtime type and the attribute, then binds the clone to the component and field
 * name. Layout waits for CallRebuild, which sets the fonts and rebuilds a frame later.
 */
using System.Reflection;

namespace DrumvaleTools.MobileDebugger;

// The agents tab: a panel for each subscribed component, and in it a widget for each marked member.
public sealed partial class MobileDebuggerGUI
{
    /// <summary>
    /// Compared with the sum of both ends squared, so a float range counts as unset only when both
    /// ends are practically zero; 0 to 1 gives 1, and so a slider.
    /// </summary>
    private const float NoRangeSquared = 1e-10f;

    private readonly List<Minion> _minions = [];

    public SceneObject ToggleAgent = null!;
    public SceneObject FieldAgent = null!;
    public SceneObject DropAgent = null!;
    public SceneObject SliderAgent = null!;
    public SceneObject CounterAgent = null!;
    public SceneObject VectorAgent = null!;
    public SceneObject ColorAgent = null!;
    public SceneObject MethodAgent = null!;
    public SceneObject MinionAgent = null!;

    public IReadOnlyList<Minion> Panels => _minions;

    public void Refresh()
    {
        foreach (var panel in _minions)
            panel.Owner.Destroy();
        _minions.Clear();

        Self.Stretch();
        Self.MakeLastSibling();
        // The collection expression copies the list, so Scan walks a snapshot even if Components
        // changes meanwhile.
        MobileDebugger.Scan([.. MobileDebugger.Components]);

        // A component that died without unsubscribing would leave a panel of dead buttons.
        MobileDebugger.Minions.RemoveAll(record => !record.component.StillExists());
        foreach (var record in MobileDebugger.Minions)
            _minions.Add(CreatePanel(record));

        CallRebuild();
    }

    /// <summary>The widget that suits a field's value and its attribute, or null when none does.</summary>
    public Agent? Agent(Component component, string fieldName, MobileDebugger.Command attribute)
    {
        var floats = new Vector2(attribute.rangeFloat);
        var ints = new Vector2(attribute.rangeInt[0], attribute.rangeInt[1]);
        // The cases run in order: a range beats a step, and a number with neither falls through to
        // the plain field. An int with range 0, 0 and a stepInt of 5 gets a counter. A null value
        // matches no type, so an unset string gets no widget.
        return ValueOf(component, fieldName) switch
        {
            float when floats.LengthSquared() >= NoRangeSquared => Slider(floats),
            float when attribute.stepFloat != 0 => Counter(attribute.stepFloat),
            int when ints != Vector2.Zero => Slider(ints),
            int when attribute.stepInt != 0 => Counter(attribute.stepInt),
            var value => TemplateFor(value) is { } template ? Bind<Agent>(template, agent => agent.Load()) : null,
        };

        Agent Slider(Vector2 range) => Bind<SliderAgent>(SliderAgent, slider => slider.Load(range.X, range.Y));

        Agent Counter(float step) => Bind<CounterAgent>(CounterAgent, counter => counter.Load(step));

        T Bind<T>(SceneObject template, Action<T> load) where T : Agent
        {
            var agent = Create<T>(template);
            agent.Owner.SetActive(true);
            agent.Target = component;
            if (attribute.description is { Length: > 0 } method)
                agent.Edited += () => StartRoutine(CallSoon(component, method));
            agent.Field = fieldName;
            load(agent);
            return agent;
        }
    }

    public T Create<T>(SceneObject _agentTemplate) where T : Agent => _agentTemplate.Clone().Get<T>()!;

    public void Destroy(Agent agent)
    {
        // A widget already destroyed, never added to a panel, or already removed from it is
        // ignored, so a repeated call changes nothing.
        if (!agent.StillExists() || agent.Minion is not { } panel || !panel.agents.Remove(agent))
            return;

        agent.Owner.Destroy();
        if (panel.agents.Count == 0)
            Destroy(panel);
    }

    public void Destroy(Minion panel)
    {
        _minions.Remove(panel);
        panel.Owner.Destroy();
    }

    public void Resize(float size)
    {
        Settings.Size = size;
        for (var i = 0; i < Math.Min(MobileDebugger.Minions.Count, _minions.Count); i++)
            _minions[i].Present(MobileDebugger.Minions[i].component);

        Logs.Resize(Settings.HeaderSize);
    }

    public void CallRebuild() => StartRoutine(Rebuild());

    public IEnumerator<Wait> Rebuild()
    {
        yield return Wait.Frame;
        // Widgets in folded panels are inactive, yet need the font before they are unfolded.
        foreach (var label in Content.FindAllInChildren<Label>(includeInactive: true))
            label.Weight = Settings.BasicFont;

        RebuildContent();
    }

    public void RebuildContent()
    {
        UiLayout.Rebuild(Self);
        UiLayout.Rebuild(Content);
    }

    /// <summary>The widget for a value that has neither a range nor a step.</summary>
    internal SceneObject? TemplateFor(object? value) => value switch
    {
        float or int or string => FieldAgent,
        bool => ToggleAgent,
        Enum => DropAgent,
        Vector2 or Vector3 => VectorAgent,
        Color => ColorAgent,
        _ => null,
    };

    /// <summary>
    /// Without binding flags GetField finds public fields only, so a non-public one reads as null,
    /// just like a public field that holds null.
    /// </summary>
    private static object? ValueOf(Component component, string field) => component.GetType().GetField(field)?.GetValue(component);

    private static IEnumerator<Wait> CallSoon(Component component, string name)
    {
        // The component may be destroyed during this wait, hence the check after it.
        yield return Wait.Frame;
        if (!component.StillExists())
            yield break;

        const BindingFlags AnyAccess = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Type.EmptyTypes picks the overload without parameters, and DoNotWrapExceptions lets an
        // exception from the method surface as itself.
        if (component.GetType().GetMethod(name, AnyAccess, Type.EmptyTypes) is { } method)
            method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, null, null);
        else
            EngineLog.Warning($"{component.GetType().Name} has no method {name}() to run after an edit.");
    }

    private Minion CreatePanel(MobileDebugger.Minion record)
    {
        var panel = MinionAgent.Clone(Content).Get<Minion>()!;
        // Present reads the settings through _ui, so this comes first.
        panel._ui = this;
        panel.Present(record.component);
        foreach (var method in record.methods)
            AddMethod(panel, record.component, method);
        foreach (var field in record.fields)
            AddField(panel, record.component, field);

        // Method widgets were added straight to the panel, so the holder is moved back behind
        // them.
        panel.FieldHolder.MakeLastSibling();
        panel.Owner.SetActive(true);
        // Folding must follow the filling, because each widget is switched on as it is made. Since
        // Show refreshes, panels start folded whenever the window opens.
        panel.Fold(true);
        return panel;
    }

    private void AddMethod(Minion panel, Component component, MobileDebugger.MethodReference method)
    {
        var widget = MethodAgent.Clone(panel.Self);
        if (!widget.TryGet<MethodAgent>(out var agent))
        {
            Log.Error($"Something went wrong when referencing {method}");
            widget.Destroy();
            return;
        }

        widget.SetActive(true);
        panel.Add(agent);
        agent.Load(method.info, component, method.attribute);
    }

    private void AddField(Minion panel, Component component, MobileDebugger.FieldReference field)
    {
        if (Agent(component, field.field, field.attribute) is { } agent)
        {
            panel.Add(agent);
            agent.Settings(Settings);
            agent.Self.SetParent(panel.FieldHolder, keepWorldPose: false);
        }
        else if (ValueOf(component, field.field) is { } value)
        {
            // Only a value that isn't null gets here: a double is reported as Double, while an
            // unset string passes in silence.
            Log.Warning($"{value.GetType().Name} isn't supported (yet) in the Zephrin inspector.");
        }
    }
}
