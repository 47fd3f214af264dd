/*
 * Connects the controls in OnCreate and does the continuous work in OnFrame, which spins the
 * turntable at the slider's speed, copies that speed to the images and reveals the greeting letter
 * by letter. Greet restarts the reveal by resetting _lettersShown, which OnFrame advances.
 */
namespace UI.Samples;

/// <summary>Gives each control of the "ui" sample scene something visible to do.</summary>
public sealed class UiSample : Component
{
    /// <summary>
    /// Degrees a second when the slider's value is 1.
    /// </summary>
    private const float FastestTurn = 180;

    [Serialized] private Transform _turntable = null!;
    [Serialized] private Button _button = null!;
    [Serialized] private Label _clickCount = null!;
    [Serialized] private Slider _speed = null!;
    [Serialized] private Image[] _speedDisplays = [];
    [Serialized] private TextField _name = null!;
    [Serialized] private Label _greeting = null!;
    [Serialized] private Dropdown _skyChoice = null!;
    [Serialized] private Atmosphere _atmosphere = null!;
    [Serialized] private Gradient[] _skies = [];

    private int _clicks;
    /// <summary>
    /// Kept as a fraction because a frame rarely adds whole letters: at 60 frames a second each one
    /// adds 90 / 60 = 1.5.
    /// </summary>
    private float _lettersShown;

    protected override void OnCreate()
    {
        _button.Clicked += CountClick;
        _name.EditEnded += Greet;
        // The option's index is used directly, so _skies needs an entry for each option, in the
        // same order.
        _skyChoice.Changed += index => _atmosphere.Sky = _skies[index];
    }

    protected override void OnFrame()
    {
        _turntable.Rotation *= Rotations.AngleAxis(_speed.Value * FastestTurn * FrameTime.Delta, Vector3.UnitY);
        foreach (var display in _speedDisplays)
        {
            display.FillAmount = _speed.Value;
        }

        _lettersShown += 90 * FrameTime.Delta;
        _greeting.MaxVisibleCharacters = (int)_lettersShown;
    }

    private void CountClick()
    {
        _clickCount.Text = $"<sprite name=coin> {++_clicks}";
        EngineLog.Info($"Sample button clicked: {_clicks}");
    }

    private void Greet(string name)
    {
        _greeting.Text = $"Good climbing, <color=#ffdb45><b>{name}</b></color>!";
        _lettersShown = 0;
    }
}
