using DrumvaleTools.Menus;

namespace Gameplay.UI;

/// <summary>Shows the graphics of one side of a card only while that side is turned towards the player.</summary>
public sealed class CardFaceToggler : Component
{
    [Serialized] private bool _showWhenNormalIsUp;
    [Serialized] private Graphic[] _graphics = [];

    private Camera? _camera;
    private bool _isShowing;

    public void Refresh(bool force)
    {
        var showing = Transform.Forward.Z > 0 == _showWhenNormalIsUp;
        if (force || showing != _isShowing)
        {
            Show(showing);
        }
    }

    public void Show(bool value)
    {
        _isShowing = value;
        foreach (var graphic in _graphics)
        {
            graphic.Enabled = value;
        }
    }

    protected override void OnCreate()
    {
        _camera = ScreenSpaceCamera.Exists ? ScreenSpaceCamera.Instance.GetCamera : null;
        Refresh(force: true);
    }

    // After the tweens, so that the sides swap in the very frame the card turns past its edge.
    protected override void OnAfterFrame()
    {
        if (_camera is not null)
        {
            Refresh(force: false);
        }
    }
}
