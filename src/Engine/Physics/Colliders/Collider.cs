namespace Newel.Engine;

/// <summary>
/// A shape that queries find and bodies rest on or, as a trigger, that only notices what passes through it. Contacts are told
/// to the listeners on the collider's own object.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger;

    private RigidBody? _body;
    private long _followedVersion = -1;

    /// <summary>The body that carries the collider: the nearest on its object or above.</summary>
    public RigidBody? Body => Id != 0 ? _body : FindInParents<RigidBody>();

    /// <summary>The upright box around the collider, also while it is disabled.</summary>
    public Bounds Bounds
    {
        get
        {
            Follow();
            return new Bounds(Box.Center, Box.Size);
        }
    }

    /// <summary>New at each enabling, so that a pooled object starts without its old contacts; 0 while disabled.</summary>
    internal int Id { get; private set; }

    internal Extent Box { get; private set; }

    /// <summary>The collider's centre at the last step.</summary>
    internal Vector3? SweepStart { get; set; }

    /// <summary>Whether the shape has moved or changed since the last step.</summary>
    internal bool HasChanged { get; set; }

    /// <summary>All that the collider may touch in this step.</summary>
    internal Extent StepBox { get; set; }

    /// <summary>About how far the shape reaches from its centre.</summary>
    internal virtual float Reach => Box.Size.Length() / 2;

    /// <summary>Brings the shape up to date with the transform.</summary>
    internal void Follow()
    {
        if (_followedVersion != Transform.Version)
        {
            _followedVersion = Transform.Version;
            Box = Place(Transform.LocalToWorld);
            HasChanged = true;
        }
    }

    internal abstract bool Overlaps(in Solid solid);

    /// <summary>On a hit nearer than <paramref name="length"/>, shortens it to that hit.</summary>
    internal abstract bool CastRay(Vector3 origin, Vector3 direction, ref float length, out Vector3 normal);

    /// <summary>Finds up to two places, nearest first, where the surface comes within range of a point.</summary>
    internal abstract int FindSurface(Vector3 point, float range, Span<SurfacePoint> found);

    internal void FindBody() => _body = FindInParents<RigidBody>();

    protected override void OnEnable()
    {
        FindBody();
        Id = PhysicsWorld.NextId();
        SweepStart = null;
        HasChanged = true;
        PhysicsWorld.Colliders.Add(this);
    }

    protected override void OnDisable()
    {
        Id = 0;
        PhysicsWorld.Colliders.Remove(this);
    }

    protected override void OnParentChanged() => FindBody();

    private protected static Vector3 ScaleOf(in Matrix4x4 matrix) =>
        new(matrix.X.AsVector3().Length(), matrix.Y.AsVector3().Length(), matrix.Z.AsVector3().Length());

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        _followedVersion = -1;
    }

    /// <summary>Works out the shape in the world and returns the box around it.</summary>
    private protected abstract Extent Place(in Matrix4x4 localToWorld);
}
