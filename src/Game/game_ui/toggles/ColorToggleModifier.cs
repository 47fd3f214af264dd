/*
 * Gives each graphic the colour at its own index in the list for the new state, after a check at
 * load that both lists are long enough.
 */
namespace UI;

/// <summary>Recolours graphics. Each list has one colour for each graphic.</summary>
public sealed class ColorToggleModifier : IToggleModifier, ILoadHook
{
    [Serialized] private Graphic[] _graphics = [];
    [Serialized] private Color[] _availableColors = [];
    [Serialized] private Color[] _notAvailableColors = [];

    void ILoadHook.OnLoaded()
    {
        foreach (var (name, colors) in new[] { (nameof(_availableColors), _availableColors), (nameof(_notAvailableColors), _notAvailableColors) })
        {
            // Set indexes both lists by graphic, so a shorter one would throw there; surplus
            // colours pass and go unread.
            if (colors.Length < _graphics.Length)
                throw ContentNode.Refusal(this, name, $"holds {colors.Length} colours for {_graphics.Length} _graphics; each graphic needs one");
        }
    }

    public void Set(bool value)
    {
        for (int i = 0; i < _graphics.Length; i++)
        {
            _graphics[i].Color = (value ? _availableColors : _notAvailableColors)[i];
        }
    }
}
