namespace DrumvaleTools.Menus.Transitions;

/// <summary>The curtain as a shaped hole in a colour, which shrinks to nothing.</summary>
public sealed class UiSizeAnimator : CurtainLook
{
    [Serialized] private Image _spriteImage = null!;
    [Serialized] private Vector2 _fullSize;

    /// <summary>The sprite is white around a clear hole, and takes the curtain's colour.</summary>
    public void Setup(Picture? sprite, Color color, float closeDuration, float openDuration)
    {
        Setup(color, closeDuration, openDuration);
        (_spriteImage.Picture, _spriteImage.Color) = (sprite, color);
    }

    protected override void Cover(float amount) => Rect.SizeDelta = _fullSize * (1 - amount);

    protected override void RestOpen() => Rect.SizeDelta = Vector2.Zero;
}
