namespace Newel.Engine;

/// <summary>Shows one of several options, and on a tap opens a list to choose another from.</summary>
public sealed class Dropdown : Control, IPointerClickHandler
{
    [Serialized] private int _value;

    private SceneObject? _open;

    public List<string> Options = [];
    public Label Caption = null!;

    /// <summary>An inactive child, placed where the list opens. A copy of it is shown above everything on the canvas.</summary>
    public UiRect ListTemplate = null!;

    /// <summary>The button, with a label in it, that stands for one option; it lies in a layout inside the list.</summary>
    public Button ItemTemplate = null!;

    public event Action<int>? Changed;

    public bool IsOpen => _open.StillExists();

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var old = _value;
            SetWithoutNotice(value);
            if (_value != old)
            {
                Changed?.Invoke(_value);
            }
        }
    }

    public void SetOptions(IEnumerable<string> options)
    {
        Options = [.. options];
        SetWithoutNotice(0);
    }

    public void SetWithoutNotice(int value)
    {
        _value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        Caption.Text = Options.Count > 0 ? Options[_value] : "";
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable && !IsOpen && FindInParents<Canvas>() is { } canvas)
        {
            Open(canvas.Rect);
        }
    }

    public void Close()
    {
        if (_open.StillExists())
        {
            _open.SetActive(false);
            _open.Destroy();
        }

        _open = null;
    }

    protected override void OnEnable() => SetWithoutNotice(_value);

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Open(UiRect screen)
    {
        // Covers the canvas behind the list, so that a tap anywhere else closes it.
        _open = SceneObject.CreateUi("Dropdown List", screen);
        var backdrop = (UiRect)_open.Transform;
        backdrop.SizeDelta = screen.Size;
        _open.Add<HitArea>();
        _open.Add<Button>().Clicked += Close;
        _open.Get<Button>()!.PressedTint = Color.White;

        var list = ListTemplate.Clone(ListTemplate.Parent);
        var size = list.Size;
        var position = list.Position;
        list.SetParent(backdrop, keepWorldPose: true);
        list.AnchorMin = list.AnchorMax = new Vector2(0.5f);
        list.SizeDelta = size;
        list.Position = position;
        list.Owner.SetActive(true);
        Fill(list.FindAllInChildren<Button>(includeInactive: true).First(button => button.Name == ItemTemplate.Name));

        var low = list.LocalPosition.XY() + list.Area.Min;
        var inside = Vector2.Max(backdrop.Area.Min, Vector2.Min(low, backdrop.Area.Max - size));
        list.AnchoredPosition += inside - low;
        UiLayout.Rebuild(list);
    }

    private void Fill(Button template)
    {
        template.Owner.SetActive(false);
        for (var i = 0; i < Options.Count; i++)
        {
            var index = i;
            var item = template.Clone(template.Transform.Parent);
            item.Owner.SetActive(true);
            item.FindInChildren<Label>()!.Text = Options[i];
            item.Clicked += () =>
            {
                Close();
                SetWithoutNotice(index);
                Changed?.Invoke(index);
            };
        }
    }
}
