/*
 * Set writes _assetOn or _assetOff to the graphic on every call, null included, without comparing
 * it first.
 */
namespace UI;

/// <summary>Swaps a graphic's material.</summary>
public sealed class MaterialToggleModifier : IToggleModifier
{
    [Serialized] private Graphic _graphic = null!;
    [Serialized] private Material? _assetOn;
    [Serialized] private Material? _assetOff;

    public void Set(bool value) => _graphic.Material = value ? _assetOn : _assetOff;
}
