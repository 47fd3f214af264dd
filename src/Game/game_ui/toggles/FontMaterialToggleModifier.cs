/*
 * Set assigns one of two materials to the label, and one left unset is assigned as null.
 */
namespace UI;

/// <summary>Swaps a text's material.</summary>
public sealed class FontMaterialToggleModifier : IToggleModifier
{
    [Serialized] private Label _text = null!;
    [Serialized] private Material? _assetOn;
    [Serialized] private Material? _assetOff;

    public void Set(bool value) => _text.Material = value ? _assetOn : _assetOff;
}
