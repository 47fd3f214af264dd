/*
 * Enables the image whose index equals Data and disables the others; Setup picks the index, and
 * PlayActivation also plays that image's animation.
 */
using DrumvaleTools.Menus.Animations;

namespace UI;

/// <summary>Shows one image out of several, by index.</summary>
public sealed class StateDisplay : Component, IItemSetup<int>
{
    [Serialized] private Image?[] _displays = [];
    [Serialized] private CanvasGroup? m_fadeGroup;

    public int Data { get; private set; }

    public void Setup(int data)
    {
        // Clamps to the array: with three images, 5 becomes 2 and -1 becomes 0. An empty array
        // gives 0.
        Data = Math.Max(0, Math.Min(data, _displays.Length - 1));
        Refresh();
    }

    public void Refresh()
    {
        for (var i = 0; i < _displays.Length; i++)
        {
            _displays[i]?.Enabled = i == Data;
        }
    }

    public void PlayActivation(int index)
    {
        // Not clamped as in Setup, so the index must lie within the array.
        Data = index;
        Refresh();
        _displays[index]?.Get<AnimationPlayer>()?.Play();
    }

    public void Show(bool value) => (m_fadeGroup ?? Get<CanvasGroup>())?.Alpha = value ? 1 : 0;
}
