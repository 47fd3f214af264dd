namespace DrumvaleTools.MobileDebugger;

/// <summary>Edits a number in steps, with a minus and a plus button.</summary>
public sealed class CounterAgent : Agent
{
    public Image BackwardImage = null!;
    public Image ForwardImage = null!;
    public Button BackwardButton = null!;
    public Button ForwardButton = null!;
    public Label BackwardText = null!;
    public Label ForwardText = null!;
    public Label CurrentText = null!;
    public float step;

    public void Load(float step)
    {
        Load();
        this.step = step;
        BackwardText.Text = $"-{TextOf(step)}";
        ForwardText.Text = $"+{TextOf(step)}";
        BackwardButton.RemoveAllListeners();
        ForwardButton.RemoveAllListeners();
        BackwardButton.Clicked += () => Add(-this.step);
        ForwardButton.Clicked += () => Add(this.step);
    }

    public override void Settings(Settings settings)
    {
        base.Settings(settings);
        BackwardImage.Color = settings.BackColor;
        ForwardImage.Color = settings.FrontColor;
    }

    public override void Tick()
    {
        if (Valid())
            ShowValue();
        base.Tick();
    }

    protected override void OnCreate() => Edited += ShowValue;

    private void ShowValue() => CurrentText.Text = Describe();

    private void Add(float amount)
    {
        if (Value() is float number)
            Edit(number + amount);
        else if (Value() is int count)
            Edit(count + (int)MathF.Round(amount));
    }
}
