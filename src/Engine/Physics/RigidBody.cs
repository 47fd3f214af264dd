using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Newel.Engine;

/// <summary>
/// Moves its object in physics steps: by forces and contacts, or, when kinematic, only where it is told. The colliders on the
/// object and below it are its shape.
/// </summary>
public sealed class RigidBody : Component
{
    private const float DefaultReach = 0.5f;
    private const float SphereInertia = 0.4f;
    private const float RestingSpeed = 0.2f;
    private const float RestingSpin = 1;
    private const float SecondsToSleep = 0.4f;

    [Above(0)] public float Mass = 1;
    public bool IsKinematic;
    public bool UseGravity = true;

    /// <summary>Shows the object between its last two steps, so that it moves smoothly at any frame rate.</summary>
    public bool Interpolate = true;

    /// <summary>The share of its speed that the body loses in a second.</summary>
    public float Drag;
    public float AngularDrag = 0.2f;
    [AtLeast(0)] public float Friction = 0.6f;

    /// <summary>The share of its speed that the body keeps from a contact: 0 stops it dead, and 1 bounces it back whole.</summary>
    [Fraction] public float Bounciness;

    private Pose _previous;
    private Pose _current;
    private Pose? _shown;
    private Pose? _target;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _isPushed;
    private bool _isPlaced;
    private bool _isBetweenSteps;
    private Vector3 _localCenter;
    private float _reach = DefaultReach;

    /// <summary>Where the body is for the simulation. Setting it places the body at once.</summary>
    public Vector3 Position
    {
        get => FollowTransform().Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => FollowTransform().Rotation;
        set => Transform.Rotation = value;
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set => (_velocity, _isPushed) = (value, true);
    }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => (_angularVelocity, _isPushed) = (value, true);
    }

    public Vector3 CenterOfMass => FollowTransform().ToWorld(_localCenter);

    /// <summary>False once the body has come to rest, and for kinematic bodies.</summary>
    public bool IsAwake { get; private set; }

    internal SolverBody? Simulated { get; private set; }

    private float Inertia => SphereInertia * Mass * _reach * _reach;

    /// <summary>Travels to a position in the next physics step.</summary>
    public void MoveTo(Vector3 position) => MoveTo(position, _target?.Rotation ?? Rotation);

    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        FollowTransform();
        _target = new Pose(position, rotation);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsKinematic)
        {
            Velocity += ToVelocityChange(force, mode, Mass);
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsKinematic)
        {
            AngularVelocity += ToVelocityChange(torque, mode, Inertia);
        }
    }

    internal static Vector3 ToVelocityChange(Vector3 push, ForceMode mode, float mass) => mode switch
    {
        ForceMode.Force => push * FrameTime.PhysicsStep / mass,
        ForceMode.Impulse => push / mass,
        ForceMode.Acceleration => push * FrameTime.PhysicsStep,
        _ => push,
    };

    /// <summary>Takes in what game code has done since the last step.</summary>
    internal void BeginStep()
    {
        _previous = FollowTransform();
        if (_target is { } target)
        {
            _current = target;
            _target = null;
            _isPlaced = true;
        }

        if (IsKinematic)
        {
            LeaveSolver();
            _velocity = (_current.Position - _previous.Position) / FrameTime.PhysicsStep;
        }
        else
        {
            Simulate();
        }

        // Colliders follow transforms, so the transform must hold the true pose while contacts are looked for.
        if (_isBetweenSteps || _current != _previous)
        {
            Show(_current);
            _isBetweenSteps = false;
        }
    }

    /// <summary>Brings the solver's body up to date, making it when there is none yet.</summary>
    internal SolverBody Simulate()
    {
        FollowTransform();
        var body = Simulated ?? JoinSolver();
        Submit(body);
        return body;
    }

    internal void EndStep()
    {
        if (Simulated is not { } body || !(IsAwake || body.IsActive))
        {
            return;
        }

        IsAwake = body.IsActive;
        _velocity = IsAwake ? body.Velocity : Vector3.Zero;
        _angularVelocity = IsAwake ? body.AngularVelocity : Vector3.Zero;
        Quaternion rotation = body.Orientation;
        _current = new Pose((Vector3)body.Position - rotation.Rotate(_localCenter), rotation);
        Show(_current);
    }

    /// <summary>The solver takes all scenery for one fixed body, and must be told when a piece of it has moved or gone.</summary>
    internal void ForgetContacts()
    {
        Simulated?.ClearContactCache();
        _isPushed = true;
    }

    internal void ShowBetweenSteps(float blend)
    {
        if (Interpolate && FollowTransform() != _previous)
        {
            Show(Pose.Blend(_previous, _current, blend));
            _isBetweenSteps = true;
        }
    }

    // The colliders may have been there before the body.
    protected override void OnCreate() => Array.ForEach(FindAllInChildren<Collider>(), static collider => collider.FindBody());

    protected override void OnEnable()
    {
        _shown = null;
        _target = null;
        PhysicsWorld.Bodies.Add(this);
    }

    protected override void OnDisable()
    {
        PhysicsWorld.Bodies.Remove(this);
        LeaveSolver();
        _velocity = _angularVelocity = Vector3.Zero;
    }

    /// <summary>A transform that is not where we left it has been placed by game code, and the body goes with it.</summary>
    private Pose FollowTransform()
    {
        var seen = new Pose(Transform.Position, Transform.Rotation);
        if (seen == _shown)
        {
            return _current;
        }

        if (seen.Position != _shown?.Position)
        {
            _previous.Position = _current.Position = seen.Position;
        }

        if (seen.Rotation != _shown?.Rotation)
        {
            _previous.Rotation = _current.Rotation = seen.Rotation;
        }

        _shown = seen;
        _isPlaced = true;
        return _current;
    }

    private void Show(Pose pose)
    {
        Transform.Position = pose.Position;
        Transform.Rotation = pose.Rotation;
        _shown = new Pose(Transform.Position, Transform.Rotation);
    }

    private SolverBody JoinSolver()
    {
        // Bodies here are compact things, so the first solid collider stands for the whole, as a ball of even density.
        foreach (var collider in PhysicsWorld.Colliders)
        {
            if (collider.Body == this && !collider.IsTrigger)
            {
                collider.Follow();
                _localCenter = Quaternion.Conjugate(Transform.Rotation).Rotate(collider.Box.Center - Transform.Position);
                _reach = collider.Reach;
                break;
            }
        }

        var body = PhysicsWorld.Solver.CreateRigidBody();
        body.SetMassInertia(JSymmetricMatrix.Identity * Inertia, Mass);
        body.Friction = Friction;
        body.Restitution = Bounciness;
        body.Damping = (Maths.Clamp01(Drag * FrameTime.PhysicsStep), Maths.Clamp01(AngularDrag * FrameTime.PhysicsStep));
        body.DeactivationThreshold = (RestingSpin, RestingSpeed);
        body.DeactivationTime = TimeSpan.FromSeconds(SecondsToSleep);
        _isPlaced = _isPushed = true;
        return Simulated = body;
    }

    private void Submit(SolverBody body)
    {
        var isDisturbed = _isPlaced || _isPushed || body.AffectedByGravity != UseGravity;
        if (_isPlaced)
        {
            body.Position = _current.ToWorld(_localCenter);
            body.Orientation = Quaternion.Normalize(_current.Rotation);
        }

        if (isDisturbed)
        {
            body.Velocity = _velocity;
            body.AngularVelocity = _angularVelocity;
            body.AffectedByGravity = UseGravity;
            body.SetActivationState(true);
        }

        IsAwake |= isDisturbed || body.IsActive;
        _isPlaced = _isPushed = false;
    }

    private void LeaveSolver()
    {
        if (Simulated is not null)
        {
            PhysicsWorld.Solver.Remove(Simulated);
            Simulated = null;
            IsAwake = false;
        }
    }

    private record struct Pose(Vector3 Position, Quaternion Rotation)
    {
        public static Pose Blend(Pose from, Pose to, float blend) =>
            new(Vector3.Lerp(from.Position, to.Position, blend), Quaternion.Lerp(from.Rotation, to.Rotation, blend));

        public readonly Vector3 ToWorld(Vector3 offset) => Position + Rotation.Rotate(offset);
    }
}
