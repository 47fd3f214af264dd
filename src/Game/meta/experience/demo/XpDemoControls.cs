/*
 * Connects the demo's buttons at start: an amount button makes a gain of its dictionary key, and
 * the last one asks the sharding progression for a level.
 */
using DrumvaleTools.Menus.Utils;

namespace Metas.Gauges;

/// <summary>The buttons that feed the progressions of an <see cref="XpProgressionDemo"/>.</summary>
public sealed class XpDemoControls : Component
{
    [Serialized] private XpProgressionDemo _demo = null!;
    [Serialized] private Dictionary<float, MenuButton> _xpButtonsByAmount = [];
    [Serialized] private Dictionary<float, MenuButton> _shardButtonsByAmount = [];
    [Serialized] private MenuButton _levelupButton = null!;

    protected override void OnStart()
    {
        // The progression is read at each click, not here, so the demo may create it after these
        // handlers are attached.
        foreach (var (amount, button) in _xpButtonsByAmount)
            button.Clicked += () => _demo.Base.Gain(amount, RewardMetaData.Cheat());
        foreach (var (amount, button) in _shardButtonsByAmount)
            button.Clicked += () => _demo.Sharding.Gain(amount, RewardMetaData.Cheat());
        _levelupButton.Clicked += () => _demo.Sharding.Levelup();
    }
}
