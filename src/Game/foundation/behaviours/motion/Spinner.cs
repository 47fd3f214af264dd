/// <summary>Turns its object steadily about one of its own axes.</summary>
public sealed class Spinner : CustomLooper
{
    /// <summary>Degrees per second.</summary>
    public float Speed = 50;
    public Vector3 Axis = Vector3.UnitY;
    public bool WorldSpace;
    public bool ResetRotationOnEnable;

    private Quaternion _startRotation;

    public void Enable(bool value)
    {
        if (value)
            BeginLoop();
        else
            EndLoop();
    }

    /// <summary>
    /// Taken once, at creation, so that a reset returns to the first rotation and not to where the
    /// last spin stopped.
    /// </summary>
    protected override void OnCreate() => _startRotation = Transform.LocalRotation;

    protected override void OnEnable()
    {
        // Without the base call, autoStartLoop would have no effect and the step length would stay
        // zero.
        base.OnEnable();
        if (ResetRotationOnEnable)
            Transform.LocalRotation = _startRotation;
    }

    protected override void ExecuteUpdate(float dt)
    {
        // At 50 degrees per second, a step of 0.033 seconds turns it by about 1.7 degrees.
        var turn = Rotations.AngleAxis(Speed * dt, Axis);
        // Normalizing each time keeps rounding errors from piling up over many small turns.
        if (WorldSpace)
            Transform.Rotation = Quaternion.Normalize(Transform.Rotation * turn);
        else
            Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
    }
}
