/*
 * Keeps two images in opposite states from one flag, which Setup stores and Refresh applies.
 */
using DrumvaleTools.Menus.Animations;

namespace UI;

/// <summary>Shows one of two images, for on or for off.</summary>
public sealed class ToggledDisplay : Component, IItemSetup<bool>
{
    [Serialized] private Image _onDisplay = null!;
    [Serialized] private Image _offDisplay = null!;
    [Serialized] private SceneObject? _almostDisplay;

    public bool Data { get; private set; }

    public void Setup(bool data)
    {
        Data = data;
        Refresh();
    }

    public void Refresh()
    {
        _onDisplay.Enabled = Data;
        _offDisplay.Enabled = !Data;
        // Each refresh hides this third object, whichever state is set.
        _almostDisplay?.SetActive(false);
    }

    public void PlayActivation()
    {
        // Switches the on image in before its animation starts, so that it plays on an enabled
        // image.
        Setup(true);
        _onDisplay.Get<AnimationPlayer>()?.Play();
    }

    public void Show(bool value) => Get<CanvasGroup>()?.Alpha = value ? 1 : 0;
}
