namespace Gameplay;

/// <summary>Stands a model on the nearest tread, while the body that carries it glides up a smooth ramp.</summary>
public sealed class TreadFooting : Component
{
    [Serialized, Above(0)] private float _stepHeight = 0.25f;

    /// <summary>How far a tread's top lies below the ramp at its middle.</summary>
    [Serialized] private float _treadDrop = 0.04f;

    /// <summary>How briskly the model steps from one tread to the next, per second.</summary>
    [Serialized, AtLeast(0)] private float _sharpness = 16;

    private float _offset;

    protected override void OnEnable() => _offset = 0;

    protected override void OnFrame()
    {
        var ramp = Transform.Parent!.Position.Y;
        var tread = MathF.Round(ramp / _stepHeight) * _stepHeight - _treadDrop;

        // Easing the offset, not the height, keeps the model from trailing below the steps in a dash.
        _offset = Maths.Lerp(_offset, tread - ramp, 1 - MathF.Exp(-_sharpness * FrameTime.Delta));
        Transform.LocalPosition = Transform.LocalPosition.WithY(_offset);
    }
}
