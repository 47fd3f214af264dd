using DrumvaleTools.Core.Helpers;

namespace Gameplay.Combat;

/// <summary>Pulses an agent's tint for as long as any burn is on it.</summary>
public sealed class IgniteStateEffect : Component
{
    private const float UPDATE_DELAY = 0.05f;

    [Serialized] private Renderer _renderer = null!;
    [Serialized] private string _colorPropertyName = "_BaseColor";
    [Serialized] private Color _igniteColor = Color.Red;

    /// <summary>There is one pulse in every 2 / frequency seconds.</summary>
    [Serialized, AtLeast(0)] private float _frequency = 1;

    private Color _defaultColor;
    private Routine? _colorAnimRoutine;
    private int _burns;

    protected override void OnCreate()
    {
        var receiver = Get<AilmentReceiver>()!;
        receiver.AilmentReceived += OnAilmentReceived;
        receiver.AilmentRemoved += OnAilmentRemoved;
        _defaultColor = _renderer.Material.GetColor(_colorPropertyName);
    }

    // An enemy that goes back to its pool while burning must not come out of it red.
    protected override void OnDisable()
    {
        StopAllRoutines();
        _burns = 0;
        Tint(0);
    }

    private void OnAilmentReceived(Ailment ailment)
    {
        if (ailment.Type == AilmentType.Burn && IsRunning && ++_burns == 1)
            _colorAnimRoutine = StartRoutine(Pulse());
    }

    private void OnAilmentRemoved(Ailment ailment)
    {
        if (ailment.Type != AilmentType.Burn || _burns == 0 || --_burns > 0)
            return;

        StopRoutine(_colorAnimRoutine);
        if (IsRunning)
            this.DelayOneFrame(() => Tint(0));
    }

    private IEnumerator<Wait> Pulse()
    {
        for (var timer = 0f; ; timer += UPDATE_DELAY)
        {
            Tint(MathF.Sin(_frequency * MathF.PI * timer));
            yield return Wait.Seconds(UPDATE_DELAY);
        }
    }

    private void Tint(float amount) =>
        _renderer.Material.SetColor(_colorPropertyName, Color.Lerp(_defaultColor, _igniteColor, amount));
}
