/// <summary>An on and off switch whose knob slides. It moves in real time, since the debugger freezes the game's.</summary>
public sealed class NiceToggle : Component, IPointerClickHandler
{
    private const float ColorRate = 5;
    private const float KnobRate = 10;

    private Color backColor;
    private Color textColor;
    private float position;
    private float p;

    public Image centerImage = null!;
    public UiRect centerRT = null!;
    public Image backImage = null!;
    public UiRect backRT = null!;
    public Label text = null!;
    public StateSettings trueSet = new();
    public StateSettings falseSet = new();
    public bool instant;

    /// <summary>How far the knob passes the end of the track.</summary>
    public float offset = 20;

    public bool value;

    public event Action<bool>? pressed;

    public void Initialize(bool value)
    {
        this.value = value;
        Refresh();
        Teleport();
    }

    public void Press()
    {
        value = !value;
        pressed?.Invoke(value);
        Refresh();
        if (instant)
            Teleport();
    }

    public void Refresh()
    {
        var state = value ? trueSet : falseSet;
        text.Text = state.text;
        text.Align = value ? TextAlign.Left : TextAlign.Right;
        (backColor, textColor) = (state.backColor, state.textColor);
        position = (offset + (backRT.Size.X - centerRT.Size.X) / 2) * (value ? 1 : -1);
    }

    public void Teleport() => Approach(1, 1);

    public void OnPointerClick(PointerEvent pointer) => Press();

    protected override void OnCreate() => Initialize(value);

    protected override void OnFrame()
    {
        if (!instant)
            Approach(ColorRate * FrameTime.UnscaledDelta, KnobRate * FrameTime.UnscaledDelta);
    }

    private void Approach(float colorShare, float knobShare)
    {
        backImage.Color = Color.Lerp(backImage.Color, backColor, colorShare);
        text.Color = Color.Lerp(text.Color, textColor, colorShare);
        p = Maths.Lerp(p, position, knobShare);
        centerRT.AnchoredPosition = centerRT.AnchoredPosition with { X = p };
    }

    /// <summary>The look of one of the two states.</summary>
    public sealed class StateSettings
    {
        public string text = "";
        public Color textColor = Color.White;
        public Color backColor = Color.White;
    }
}
