/*
 * Set replaces the local scale outright, so repeated calls with the same value do not add up.
 */
namespace UI;

/// <summary>Rescales a rectangle.</summary>
public sealed class ScaleToggleModifier : IToggleModifier
{
    [Serialized] private UiRect _rt = null!;
    [Serialized] private Vector3 _scaleOn = Vector3.One;
    [Serialized] private Vector3 _scaleOff = Vector3.One;

    public void Set(bool value) => _rt.LocalScale = value ? _scaleOn : _scaleOff;
}
