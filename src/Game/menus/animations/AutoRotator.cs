/*
 * Turns its object a little on each step of a routine that starts whenever the component is
 * enabled and runs until Stop. The mode picks both the clock that measures a step and the wait
 * between steps.
 */
using DrumvaleTools.Menus.Utils;

namespace DrumvaleTools.Menus.Animations;

/// <summary>Spins its object at a steady speed.</summary>
public sealed class AutoRotator : Component
{
    private readonly RoutineSlot _rotater = new();
    [Serialized] private Modes _mode;
    [Serialized] private Vector3 _axis = Vector3.UnitZ;
    [Serialized] private float _angularSpeed = 60;
    [Serialized] private bool _invert;

    public enum Modes
    {
        FixedTime,
        Time,
        UnscaledTime,
    }

    public bool IsRotating { get; private set; }

    public void Play() => _rotater.Start(this, Rotating());

    public void Stop()
    {
        _rotater.Stop();
        IsRotating = false;
    }

    protected override void OnEnable() => Play();

    private IEnumerator<Wait> Rotating()
    {
        IsRotating = true;
        while (IsRotating)
        {
            float delta = _mode switch
            {
                Modes.FixedTime => FrameTime.PhysicsStep,
                Modes.Time => FrameTime.Delta,
                _ => FrameTime.UnscaledDelta,
            };
            // The angle is speed times elapsed time, so the pace doesn't hang on the frame rate:
            // at a speed of 60, a step of 0.02 turns by 1.2.
            var turn = Rotations.AngleAxis(_angularSpeed * (_invert ? -delta : delta), _axis);
            // Normalising at each step keeps rounding errors from building up in the rotation.
            Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
            // The wait has to match the delta chosen above, or the speed would be off.
            yield return _mode == Modes.FixedTime ? Wait.PhysicsStep : Wait.Frame;
        }
    }
}
