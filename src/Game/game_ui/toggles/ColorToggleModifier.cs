namespace UI;

/// <summary>Recolours graphics. Each list has one colour for each graphic.</summary>
public sealed class ColorToggleModifier : IToggleModifier
{
    [Serialized] private Graphic[] _graphics = [];
    [Serialized] private Color[] _availableColors = [];
    [Serialized] private Color[] _notAvailableColors = [];

    public void Set(bool value)
    {
        for (int i = 0; i < _graphics.Length; i++)
        {
            _graphics[i].Color = (value ? _availableColors : _notAvailableColors)[i];
        }
    }
}
