/*
 * Drives two gauges from counters kept here, and a row of displays from a random number. The gain
 * and hurt buttons step their counter and pass the new value to its gauge, while the row is dealt
 * whenever the page is enabled or the deal button is clicked.
 */
using DrumvaleTools.Menus.Utils;
using UI.Gauges;

namespace UI.Samples;

/// <summary>A bar that fills and wraps, one that drains, and a pooled row that is dealt anew.</summary>
public sealed class GaugesPage : Component
{
    private const int Steps = 5;

    [Serialized] private BaseGauge _rising = null!;
    [Serialized] private BaseGauge _falling = null!;
    [Serialized] private ToggledDisplayGroup _row = null!;
    [Serialized] private MenuButton _gainButton = null!;
    [Serialized] private MenuButton _hurtButton = null!;
    [Serialized] private MenuButton _dealButton = null!;
    private int _gained = 2;
    private int _left = Steps;

    protected override void OnStart()
    {
        _rising.Init(_gained, Steps);
        _falling.Init(_left, Steps);
        // Wraps from full to 1 and not to 0: 2 becomes 3, and 5 becomes (5 % 5) + 1 = 1.
        _gainButton.Clicked += () => _rising.UpdateDisplay(_gained = (_gained % Steps) + 1);
        // Empties down to 0, and the next click refills it to 5.
        _hurtButton.Clicked += () => _falling.UpdateDisplay(_left = _left > 0 ? _left - 1 : Steps);
        _dealButton.Clicked += Deal;
    }

    protected override void OnEnable() => Deal();

    private void Deal()
    {
        int lit = GlobalRandom.Range(1, Steps + 1);
        // The lit entries come first: when lit is 2, the row is on, on, off, off, off.
        _row.Create(Enumerable.Range(0, Steps).Select(index => index < lit), CreationOptions.Animated());
    }
}
