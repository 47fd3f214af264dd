using Jitter2;

namespace Newel.Engine;

/// <summary>
/// Steps the bodies and answers questions about colliders. Only moving bodies and their joints live in the solver: colliders
/// stay on our side, so streaming a mesh in or walking a crowd about costs it nothing.
/// </summary>
public static class PhysicsWorld
{
    private static World? _solver;
    private static PhysicsSettings? _settings;
    private static ContactFinder? _finder;
    private static int _lastId;

    public static Vector3 Gravity => Settings.Gravity;

    internal static List<Collider> Colliders { get; } = [];

    internal static List<RigidBody> Bodies { get; } = [];

    internal static World Solver => _solver ??= new World { Gravity = Gravity, SolverIterations = (6, 2) };

    private static PhysicsSettings Settings =>
        _settings ??= Assets.FindResource<PhysicsSettings>(nameof(PhysicsSettings)) ?? new PhysicsSettings();

    /// <summary>Finds the nearest collider along a ray. A collider that holds the origin is not hit.</summary>
    public static bool CastRay(
        Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, out RayHit hit, bool hitTriggers = true)
    {
        hit = default;
        direction = direction.Normalized();
        if (direction == Vector3.Zero)
        {
            return false;
        }

        foreach (var collider in Colliders)
        {
            if (IsWanted(collider, mask, hitTriggers) && collider.CastRay(origin, direction, ref maxDistance, out var normal))
            {
                hit = new RayHit(collider, origin + direction * maxDistance, normal, maxDistance);
            }
        }

        return hit.Collider is not null;
    }

    /// <summary>Fills a buffer with the colliders that a sphere touches, as many as fit, and returns their number.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> results, LayerMask mask, bool hitTriggers = true)
    {
        var sphere = Solid.Sphere(center, radius);
        var count = 0;
        for (var i = 0; i < Colliders.Count && count < results.Length; i++)
        {
            if (IsWanted(Colliders[i], mask, hitTriggers) && Colliders[i].Overlaps(sphere))
            {
                results[count++] = Colliders[i];
            }
        }

        return count;
    }

    /// <summary>A number that no other use of any collider has had.</summary>
    internal static int NextId() => ++_lastId;

    private static bool IsWanted(Collider collider, LayerMask mask, bool hitTriggers)
    {
        if (!mask.Contains(collider.Owner.Layer) || (collider.IsTrigger && !hitTriggers))
        {
            return false;
        }

        collider.Follow();
        return true;
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset()
    {
        _solver?.Dispose();
        _solver = null;
        _settings = null;
        _finder = null;
        _lastId = 0;
        Colliders.Clear();
        Bodies.Clear();
        FrameLoop.Add(FrameStage.PhysicsStep, Step);
        FrameLoop.Add(FrameStage.Interpolation, Interpolate);
        FrameLoop.Add(FrameStage.Navigation, StartSweeps);
    }

    private static void Step()
    {
        if (_finder is null && Colliders.Count + Bodies.Count == 0)
        {
            return;
        }

        var anyAwake = false;
        foreach (var body in Bodies)
        {
            body.BeginStep();
            anyAwake |= body.IsAwake;
        }

        _finder ??= new ContactFinder(Settings.BuildMatrix());
        _finder.Find(Colliders);
        if (anyAwake || _finder.HasSolidContacts)
        {
            Solver.Step(FrameTime.PhysicsStep, multiThread: false);
            foreach (var body in Bodies)
            {
                body.EndStep();
            }
        }

        _finder.Deliver();
    }

    private static void Interpolate()
    {
        foreach (var body in Bodies)
        {
            body.ShowBetweenSteps(FrameTime.PhysicsBlend);
        }
    }

    // A projectile may fly a long way before its first step, so its path starts where this frame's code has put it.
    private static void StartSweeps()
    {
        for (var i = Colliders.Count - 1; i >= 0 && Colliders[i].SweepStart is null; i--)
        {
            Colliders[i].Follow();
            Colliders[i].SweepStart = Colliders[i].Box.Center;
        }
    }
}
