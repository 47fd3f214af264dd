using DrumvaleTools.TouchInput;

namespace UI;

/// <summary>Turns an object with the drags that happen inside a UI rectangle.</summary>
public sealed class RotateOnDragUI : RotateOnDrag
{
    [Serialized] private UiRect _rectInputZone = null!;

    /// <summary>The whole pixels that a rectangle covers.</summary>
    public static Area GetUiRectRect(UiRect rectangle)
    {
        var area = rectangle.ScreenArea();
        return Area.Between(Vector2.Round(area.Min), Vector2.Round(area.Max));
    }

    public override bool IsInputValid(FingerTouch finger) => GetUiRectRect(_rectInputZone).Contains(finger.current);
}
