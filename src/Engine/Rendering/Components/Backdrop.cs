namespace Newel.Engine;

/// <summary>Keeps far scenery at the same height below the main camera, so that no climb ever leaves it behind.</summary>
public sealed class Backdrop : Component
{
    /// <summary>Degrees a second by which the scenery turns about the vertical, as clouds drift.</summary>
    public float Drift;

    private Vector3 _rest;

    protected override void OnCreate() => _rest = Transform.LocalPosition;

    // A frame behind the camera, which at such a distance cannot be seen.
    protected override void OnAfterFrame()
    {
        Transform.LocalPosition = _rest + new Vector3(0f, Camera.Main?.Transform.Position.Y ?? 0f, 0f);
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Drift * FrameTime.Delta * Maths.DegToRad);
    }
}
