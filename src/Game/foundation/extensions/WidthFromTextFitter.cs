namespace Quillon.UI;

/// <summary>Makes its rectangle as wide as a text, reckoning the same width for every letter.</summary>
public sealed class WidthFromTextFitter : Component
{
    // Whoever enables it usually sets the text straight afterwards.
    private const float FitDelay = 0.02f;

    public Label text = null!;
    public float letterWidth = 10;
    public float marginLeft = 5;
    public float marginRight = 5;

    public void Fit() => Rect.SizeDelta = Rect.SizeDelta with { X = marginLeft + letterWidth * text.Text.Length + marginRight };

    public void Test() => Fit();

    protected override void OnEnable() => StartRoutine(FitSoon());

    private IEnumerator<Wait> FitSoon()
    {
        yield return Wait.Seconds(FitDelay);
        Fit();
    }
}
