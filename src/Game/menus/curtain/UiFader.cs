namespace DrumvaleTools.Menus.Transitions;

/// <summary>The curtain as a colour that fades in over the screen.</summary>
public sealed class UiFader : CurtainLook
{
    private CanvasGroup? m_canvasGroup;

    protected override void Cover(float amount) => (m_canvasGroup ??= Get<CanvasGroup>()!).Alpha = Maths.Clamp01(amount);

    protected override void RestOpen() => Cover(0);
}
