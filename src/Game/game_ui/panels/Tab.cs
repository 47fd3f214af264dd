/*
 * A press of the button only raises TabClicked; whoever listens decides whether to call Enable.
 * Enable records the selected state, then passes it to the base panel and to the optional toggle
 * graphics.
 */
namespace UI.Tabs;

/// <summary>One tab: the button that selects it, and the content that it shows while it is selected.</summary>
public class Tab : AnimatedPanel
{
    [Serialized] private Button _selectionBt = null!;
    [Serialized] private ToggleGraphicsModifier? _toggleGraphics;
    [Serialized] private SceneObject _content = null!;

    public event Action<Tab>? TabClicked;

    public Button SelectionButton => _selectionBt;
    public bool IsSelected { get; set; }

    public override UiRect GetAnimatedTarget() => _content.Rect;

    public override SceneObject GetActiveTarget() => _content;

    public override void Enable(bool value)
    {
        // Set before the base call, so that anything the base runs already reads the new state.
        IsSelected = value;
        base.Enable(value);
        _toggleGraphics?.Set(value);
    }

    protected override void OnEnable() => _selectionBt.Clicked += OnClick;

    protected override void OnDisable() => _selectionBt.Clicked -= OnClick;

    private void OnClick() => TabClicked?.Invoke(this);
}
