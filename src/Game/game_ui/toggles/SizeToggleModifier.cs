/*
 * Set overwrites SizeDelta with one of two stored vectors and keeps no record of the former size.
 */
namespace UI;

/// <summary>Resizes a rectangle.</summary>
public sealed class SizeToggleModifier : IToggleModifier
{
    [Serialized] private UiRect _rt = null!;
    [Serialized] private Vector2 _sizeOn = Vector2.One;
    [Serialized] private Vector2 _sizeOff = Vector2.One;

    public void Set(bool value) => _rt.SizeDelta = value ? _sizeOn : _sizeOff;
}
