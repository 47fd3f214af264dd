using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Newel.Engine;

/// <summary>Marks a bone that a <see cref="Ragdoll"/> moves, and ties it to the body that stands in for it in a fall.</summary>
public sealed class RagdollBone : Component
{
    private const float TwistDegrees = 35;
    private const float FlinchStiffness = 220;
    private const float FlinchDamping = 16;
    private const float MaxFlinchSpeed = 16;

    // The flinch is a rotation vector in the world, on a spring that pulls it back to zero.
    private Vector3 _flinch;
    private Vector3 _flinchVelocity;
    private Quaternion _animated;
    private Quaternion? _written;

    public LimbSettings Settings { get; internal set; } = null!;

    public BoneId Id => Settings.Id;

    public RigidBody Body { get; internal set; } = null!;

    internal RagdollBone? Parent { get; set; }

    /// <summary>Puts the body where the bone is now.</summary>
    internal void PlaceBody()
    {
        Body.Transform.Position = Transform.Position;
        Body.Transform.Rotation = Transform.Rotation;
        Body.Transform.LocalScale = new Vector3(Transform.LocalToWorld.Y.AsVector3().Length());
    }

    /// <summary>Hangs the body on its parent's. The joints go when the bodies leave the solver.</summary>
    internal void Join()
    {
        if (Parent is null)
        {
            return;
        }

        var solver = PhysicsWorld.Solver;
        var parent = Parent.Body.Simulate();
        var body = Body.Simulate();
        JVector restAxis = Parent.Transform.Up;
        JVector axis = Transform.Up;
        solver.CreateConstraint<BallSocket>(parent, body).Initialize(Transform.Position);
        solver.CreateConstraint<ConeLimit>(parent, body).Initialize(restAxis, axis, AngularLimit.FromDegree(0, Settings.Swing));

        // Twist has no meaning for a limb that can swing right round.
        if (Settings.Swing < 90)
        {
            solver.CreateConstraint<TwistAngle>(parent, body)
                .Initialize(axis, axis, AngularLimit.FromDegree(-TwistDegrees, TwistDegrees));
        }
    }

    internal void FollowBody()
    {
        if (Parent is null)
        {
            Transform.Position = Body.Transform.Position;
        }

        Transform.Rotation = Body.Transform.Rotation;
    }

    /// <summary>Tips the bone the way that a blow pushes its top.</summary>
    internal void Flinch(Vector3 velocity)
    {
        _flinchVelocity += Vector3.Cross(Vector3.UnitY, velocity) * 2;
        _flinchVelocity = _flinchVelocity.Normalized() * MathF.Min(_flinchVelocity.Length(), MaxFlinchSpeed);
    }

    internal void StepFlinch(float delta)
    {
        _flinchVelocity -= (_flinch * FlinchStiffness + _flinchVelocity * FlinchDamping) * delta;
        _flinch += _flinchVelocity * delta;
        if (_flinch.LengthSquared() + _flinchVelocity.LengthSquared() < 1e-4f)
        {
            _flinch = _flinchVelocity = Vector3.Zero;
        }
    }

    internal void ShowFlinch()
    {
        // When no clip has posed the bone since the last frame, it still bears that frame's flinch.
        if (Transform.LocalRotation == _written)
        {
            Transform.LocalRotation = _animated;
        }

        _written = null;
        if (_flinch != Vector3.Zero)
        {
            _animated = Transform.LocalRotation;
            Transform.Rotation = Quaternion.CreateFromAxisAngle(_flinch.Normalized(), _flinch.Length()) * Transform.Rotation;
            _written = Transform.LocalRotation;
        }
    }

    internal void ClearFlinch()
    {
        _flinch = _flinchVelocity = Vector3.Zero;
        ShowFlinch();
    }
}
