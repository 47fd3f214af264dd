/*
 * Set assigns one of two pictures to the image on every call, and one left unset is assigned as
 * null.
 */
namespace UI;

/// <summary>Swaps an image's picture.</summary>
public sealed class SpriteToggleModifier : IToggleModifier
{
    [Serialized] private Image _image = null!;
    [Serialized] private Picture? _availableSprite;
    [Serialized] private Picture? _notAvailableSprite;

    public void Set(bool value) => _image.Picture = value ? _availableSprite : _notAvailableSprite;
}
