namespace Newel.Engine;

/// <summary>Finds, at each step, what has entered a trigger and what the moving bodies are about to rest on or strike.</summary>
internal sealed class ContactFinder(int[] layerMatrix)
{
    /// <summary>Solid things nearer than this count as touching.</summary>
    private const float Skin = 0.02f;
    private const int MaxSweepSamples = 32;

    private readonly ContactLedger _ledger = new();
    private readonly List<Collider>[] _layers = [.. layerMatrix.Select(_ => new List<Collider>())];

    /// <summary>Whether the last search gave the solver something to do.</summary>
    public bool HasSolidContacts { get; private set; }

    /// <summary>Two colliders that both lie still are as they were, and need no test.</summary>
    public static bool NeedsLook(Collider first, Collider second) => IsRestless(first) || IsRestless(second);

    public void Find(List<Collider> colliders)
    {
        HasSolidContacts = false;
        var usedLayers = SortIntoLayers(colliders);
        foreach (var collider in colliders)
        {
            if (collider is not ConvexCollider seeker || !IsSeeker(seeker))
            {
                continue;
            }

            for (var layers = usedLayers & layerMatrix[seeker.Owner.Layer]; layers != 0; layers &= layers - 1)
            {
                Search(seeker, _layers[BitOperations.TrailingZeroCount(layers)]);
            }
        }

        _ledger.Close();
        foreach (var collider in colliders)
        {
            collider.HasChanged = false;
            collider.SweepStart = collider.Box.Center;
        }
    }

    public void Deliver() => _ledger.Deliver();

    private static bool IsRestless(Collider collider) => collider.HasChanged || collider.Body is { IsAwake: true };

    /// <summary>Only triggers and moving bodies look for contacts: scenery has nothing to say to scenery.</summary>
    private static bool IsSeeker(Collider collider) =>
        collider is ConvexCollider && (collider.IsTrigger || collider.Body?.Simulated is not null);

    private static Vector3 TravelOf(Collider collider) => collider.Box.Center - (collider.SweepStart ?? collider.Box.Center);

    /// <summary>How far a body's collider may get in the coming step.</summary>
    private static float LookAheadOf(Collider collider) => collider.Body is { IsAwake: true } body
        ? Skin + (body.Velocity.Length() + body.AngularVelocity.Length() * collider.Reach / 2) * FrameTime.PhysicsStep
        : Skin;

    /// <summary>Tests the trigger all along its way since the last step, so that a fast one cannot skip its target.</summary>
    private static bool Sweep(ConvexCollider trigger, Collider other)
    {
        var solid = trigger.Solid;
        var travel = TravelOf(trigger) - TravelOf(other);
        var stride = MathF.Max(solid.Thickness, Skin) + (other is ConvexCollider convex ? convex.Solid.Thickness : 0);
        var samples = Math.Clamp((int)MathF.Ceiling(travel.Length() / stride), 1, MaxSweepSamples);
        for (var i = 0; i < samples; i++)
        {
            if (other.Overlaps(solid with { Center = solid.Center - travel * i / samples }))
            {
                return true;
            }
        }

        return false;
    }

    private int SortIntoLayers(List<Collider> colliders)
    {
        foreach (var layer in _layers)
        {
            layer.Clear();
        }

        var used = 0;
        foreach (var collider in colliders)
        {
            collider.Follow();
            collider.StepBox = collider.Box.With(collider.Box.Moved(-TravelOf(collider))).Grown(LookAheadOf(collider));
            _layers[collider.Owner.Layer].Add(collider);
            used |= 1 << collider.Owner.Layer;
        }

        return used;
    }

    private void Search(ConvexCollider seeker, List<Collider> others)
    {
        var box = seeker.StepBox;
        foreach (var other in others)
        {
            // Two seekers find each other; the pair is left to the older.
            if (!box.Overlaps(other.StepBox) || (IsSeeker(other) && other.Id <= seeker.Id) || !NeedsLook(seeker, other)
                || seeker.Owner == other.Owner || (seeker.Body is not null && seeker.Body == other.Body))
            {
                continue;
            }

            if (!seeker.IsTrigger && !other.IsTrigger)
            {
                Press(seeker, other);
                if (other is ConvexCollider convex && seeker.Solid.Core != Vector3.Zero)
                {
                    Press(convex, seeker);
                }
            }
            else if (Sweep(seeker, other))
            {
                _ledger.Touch(seeker, other);
            }
        }
    }

    /// <summary>Hands the solver the places where probes of one collider meet, or will meet, another.</summary>
    private void Press(ConvexCollider collider, Collider other)
    {
        Span<Vector3> probes = stackalloc Vector3[Solid.MaxProbes];
        Span<SurfacePoint> found = stackalloc SurfacePoint[2];
        var solver = PhysicsWorld.Solver;
        var body = collider.Body?.Simulated ?? solver.NullBody;
        var otherBody = other.Body?.Simulated ?? solver.NullBody;
        var lookAhead = LookAheadOf(collider) + LookAheadOf(other);
        var closing = ((other.Body?.Velocity ?? default) - (collider.Body?.Velocity ?? default)) * FrameTime.PhysicsStep;
        foreach (var probe in probes[..collider.Solid.GetProbes(probes, out var radius)])
        {
            foreach (var surface in found[..other.FindSurface(probe, radius + lookAhead, found)])
            {
                var tip = probe - surface.Normal * radius;
                solver.RegisterContact((ulong)other.Id, (ulong)collider.Id, otherBody, body, surface.Point, tip, surface.Normal);
                HasSolidContacts = true;
                if (surface.Distance - radius < Skin + MathF.Max(0, Vector3.Dot(closing, surface.Normal)))
                {
                    _ledger.Touch(collider, other, surface.Point, surface.Normal);
                }
            }
        }
    }
}
