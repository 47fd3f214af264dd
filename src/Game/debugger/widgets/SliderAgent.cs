namespace DrumvaleTools.MobileDebugger;

/// <summary>Edits a number within a range. It shares its object with the slider, so that it hears the same presses.</summary>
public sealed class SliderAgent : Agent, IPointerDownHandler, IPointerUpHandler
{
    private const string OneDecimal = "0.0";

    private (float Min, float Max) _range;
    private bool _pointed;

    public Label CurrentText = null!;
    public Label MinText = null!;
    public Label MaxText = null!;
    public Slider Slider = null!;
    public Image Handle = null!;
    public Image Bar = null!;

    public void Load(float min, float max)
    {
        Load();
        _range = (min, max);
        Slider.SetWithoutNotice(0);
        MinText.Text = TextOf(min);
        MaxText.Text = TextOf(max);
    }

    public override void Settings(Settings settings)
    {
        base.Settings(settings);
        Handle.Color = settings.FrontColor;
        Bar.Color = settings.BackColor;
    }

    public override void Tick()
    {
        if (Valid() && !_pointed)
        {
            CurrentText.Text = Describe(OneDecimal);
            var number = Value() switch { float real => real, int whole => whole, _ => _range.Min };
            Slider.SetWithoutNotice(Maths.InverseLerp(_range.Min, _range.Max, number));
        }

        base.Tick();
    }

    public void OnPointerDown(PointerEvent pointer) => _pointed = true;

    public void OnPointerUp(PointerEvent pointer) => _pointed = false;

    protected override void OnCreate()
    {
        Slider.Changed += share => Edit(Maths.Lerp(_range.Min, _range.Max, share));
        Edited += () => CurrentText.Text = TextOf(Value());
    }
}
