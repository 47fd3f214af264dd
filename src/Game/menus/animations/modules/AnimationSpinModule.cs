/*
 * Blends an angle in degrees between two ends, each authored or taken from the rectangle's initial
 * rotation, and sets the rotation to that angle about the chosen axis.
 */
namespace DrumvaleTools.Menus.Animations;

/// <summary>Turns a rectangle about one axis, replacing whatever rotation it had.</summary>
public sealed class AnimationSpinModule : AnimationModule
{
    [Serialized] private bool _useInitialSpinAsFrom;
    [Serialized] private float _from;
    [Serialized] private bool _useInitialSpinAsTo;
    [Serialized] private float _to = 5;
    [Serialized] private RotationAxis _axis = RotationAxis.Z;
    [Serialized] private Vector3 _customAxis = Vector3.UnitZ;

    public enum RotationAxis
    {
        X,
        Y,
        Z,
        Custom,
    }

    private Vector3 Axis => _axis switch
    {
        RotationAxis.X => Vector3.UnitX,
        RotationAxis.Y => Vector3.UnitY,
        RotationAxis.Z => Vector3.UnitZ,
        _ => _customAxis,
    };

    public override void UpdateCallback(AnimationInstance instance, float ratio)
    {
        // Brought into 0..360 before blending, which decides the way round: an initial Z of -90
        // counts as 270, so halfway to a target of 5 the angle is 137.5, not -42.5.
        float initial = Maths.Repeat(instance.InitialState.LocalRotation.ToEuler().Z, 360);
        float angle = float.Lerp(_useInitialSpinAsFrom ? initial : _from, _useInitialSpinAsTo ? initial : _to, ratio);
        instance.Rt.LocalRotation = Rotations.AngleAxis(angle, Axis);
    }

    public override void RestoreToInitialState(AnimationInstance instance) =>
        instance.Rt.LocalRotation = instance.InitialState.LocalRotation;
}
