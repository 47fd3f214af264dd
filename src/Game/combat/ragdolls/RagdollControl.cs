/*
 * Sets a ragdoll's mode and animator for standing or falling, and answers which limb or bone lies
 * closest to a point. OnEnable prepares the ragdoll, collects its limbs the first time, and ends
 * with Fall(false), so each activation starts in the animated mode. The closest-bone and
 * closest-body lookups search the arrays collected there and return null while these are empty.
 */
using DrumvaleTools.PerformanceAdapter;

namespace Gameplay.Combat;

/// <summary>Switches an enemy's ragdoll between life and the fall, and finds the bone nearest to a hit.</summary>
public sealed class RagdollControl : Component
{
    private const float AnimationAfterFallSeconds = 0.5f;

    [Serialized] private Ragdoll? _ragdoll;

    /// <summary>The mode while alive.</summary>
    [Serialized] private RagdollMode _animatedMode;

    /// <summary>Whether weak devices go without flinches.</summary>
    [Serialized] private bool _usePerformanceMode = true;
    [Serialized] private bool _sleep;

    /// <summary>The bones that hits are mapped to.</summary>
    [Serialized] private BoneId[] _boneFilters = [BoneId.Head, BoneId.Chest];

    private RigidBody[] rBodies = [];
    private Collider[] colliders = [];
    private RagdollBone[] _indicators = [];
    private bool _isInit;

    public Ragdoll? Ragdoll => _ragdoll;

    public IReadOnlyList<RigidBody> LimbBodies => rBodies;

    public IReadOnlyList<Collider> LimbColliders => colliders;

    public void Fall(bool fall)
    {
        if (_ragdoll is null)
        {
            EngineLog.Error($"Cant find ragdoll: {this}");
            return;
        }

        // An unknown tier compares as false and keeps the configured mode. On a weak device the
        // field itself is overwritten, so the mode stays Off for later calls too.
        if (_usePerformanceMode && DevicePerformance.CurrentTier?.Category < PerformanceCategory.Medium)
        {
            _animatedMode = RagdollMode.Off;
        }

        if (fall)
        {
            SetMode(_sleep ? RagdollMode.Sleep : RagdollMode.Falling);
            _ragdoll.ClearFlinches();
            // The animator runs on for half a second into the fall.
            _ragdoll.DisableAnimatorAfter(AnimationAfterFallSeconds);
        }
        else
        {
            SetMode(_animatedMode);
            _ragdoll.EnableAnimator();
        }
    }

    public void SetMode(RagdollMode mode)
    {
        // An exception ends as a log entry, including the one from a missing ragdoll, so the
        // caller carries on with its next step.
        try
        {
            _ragdoll!.SetMode(mode);
        }
        catch (Exception)
        {
            EngineLog.Error("handle fall state switch error");
        }
    }

    public RagdollMode GetMode() => _ragdoll?.Mode ?? RagdollMode.Off;

    public RagdollBone? GetClosestBoneIndicator(Vector3 position) => Closest(_indicators, position);

    public RigidBody? GetClosestLimbBody(Vector3 position) => Closest(rBodies, position);

    protected override void OnEnable()
    {
        _ragdoll?.Initialise();
        _ragdoll?.ResetPose();
        _ragdoll?.Warp();

        // At once rather than later: an enemy can be hit in the frame in which it spawns.
        if (!_isInit && _ragdoll is not null)
        {
            _isInit = true;
            FetchLimbs(_ragdoll);
        }

        Fall(false);
    }

    private static T? Closest<T>(T[] candidates, Vector3 position)
        where T : Component
    {
        T? closest = null;
        var least = float.PositiveInfinity;
        foreach (var candidate in candidates)
        {
            // Squared distances give the same order without a square root. On a tie the earlier
            // candidate stays.
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, position);
            if (distance < least)
            {
                (closest, least) = (candidate, distance);
            }
        }

        return closest;
    }

    private void FetchLimbs(Ragdoll ragdoll)
    {
        rBodies = [.. ragdoll.Dummy.FindAllInChildren<RigidBody>(includeInactive: true)];
        // Built in the order of rBodies, so the same index means the same limb in both.
        colliders = [.. rBodies.Select(body => body.Get<Collider>()!)];
        // One bone for each listed id, the first one found; with the default filter a hit maps to
        // the head or the chest at most.
        _indicators = [.. ragdoll.FindAllInChildren<RagdollBone>(includeInactive: true)
            .Where(bone => _boneFilters.Contains(bone.Id))
            .DistinctBy(bone => bone.Id)];
        // Runs with the first fetch only, not on each activation.
        foreach (var body in rBodies)
        {
            body.Velocity = body.AngularVelocity = Vector3.Zero;
        }
    }
}
