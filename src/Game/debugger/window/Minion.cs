namespace DrumvaleTools.MobileDebugger;

/// <summary>The foldable panel that holds the widgets of one component.</summary>
public sealed class Minion : Component
{
    private const float OpenArrowDegrees = -90;

    private static readonly Vector2 FullCell = new(400, 200);

    [Serialized] private Button _foldButton = null!;

    private bool _folded;

    public Label Title = null!;
    public UiRect Self = null!;
    public UiRect FieldHolder = null!;
    public GridLayout FieldLayout = null!;
    public UiRect FoldIconRT = null!;
    public Image FoldIconImage = null!;
    public readonly List<Agent> agents = [];

    public MobileDebuggerGUI _ui { get; set; } = null!;

    public void Fold(bool folded)
    {
        _folded = folded;
        foreach (var agent in agents)
            agent.Owner.SetActive(!folded);

        // An empty holder would still take its share of the spacing.
        FieldHolder.Owner.SetActive(!folded && FieldHolder.Children.Count > 0);
        FoldIconRT.LocalEulerAngles = new Vector3(0, 0, folded ? 0 : OpenArrowDegrees);
    }

    public void ToggleFold()
    {
        Fold(!_folded);
        UiLayout.Rebuild(Self);
        _ui.CallRebuild();
    }

    /// <summary>Names the panel after its component, at the window's present size.</summary>
    internal void Present(Component component)
    {
        FieldLayout.CellSize = FullCell * _ui.Settings.Size;
        Title.Text = FormattableString.Invariant($"<size={_ui.Settings.HeaderSize}><b>{component.GetType().Name}</b></size>");
    }

    internal void Add(Agent agent)
    {
        agent.Minion = this;
        agents.Add(agent);
    }

    protected override void OnCreate() => _foldButton.Clicked += ToggleFold;
}
