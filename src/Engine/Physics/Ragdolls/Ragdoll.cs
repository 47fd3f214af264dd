namespace Newel.Engine;

/// <summary>Lets a figure flinch under blows and fall limp. Until it falls it costs the solver nothing.</summary>
public sealed class Ragdoll : Component
{
    /// <summary>The share of an impact that all the other limbs take too, so that a figure is thrown whole.</summary>
    private const float SharedImpact = 0.6f;

    private static readonly List<Ragdoll> Running = [];

    /// <summary>The figure to move; the first on this object or below it when left out.</summary>
    public Figure? Figure;

    /// <summary>The layer of the limbs, which must not be taken for the living figure.</summary>
    public int LimbLayer = 11;

    /// <summary>Parents first. Those whose bone the figure lacks are left out.</summary>
    public LimbSettings[] Limbs =
    [
        new() { Id = BoneId.Hips, Bone = "hips" },
        new() { Id = BoneId.Chest, Bone = "chest", Swing = 25 },
        new() { Id = BoneId.Head, Bone = "head", Swing = 40 },
        new() { Id = BoneId.LeftArm, Bone = "armL", Swing = 150 },
        new() { Id = BoneId.RightArm, Bone = "armR", Swing = 150 },
        new() { Id = BoneId.LeftLeg, Bone = "legL", Swing = 65 },
        new() { Id = BoneId.RightLeg, Bone = "legR", Swing = 65 },
    ];

    private readonly List<RagdollBone> _bones = [];
    private readonly List<Impact> _impacts = [];
    private SceneObject? _dummy;
    private ClipPlayer? _animator;
    private float _secondsToAnimatorOff = float.PositiveInfinity;

    public RagdollMode Mode { get; private set; }

    /// <summary>
    /// The parent of the limbs' bodies, active only in a fall. It stands apart from the figure, so that turning or scaling
    /// that does not drag them about.
    /// </summary>
    public SceneObject Dummy => Initialise();

    private bool IsLimp => Mode >= RagdollMode.Falling;

    /// <summary>Makes the bodies and marks the bones, unless that is done already, and returns the <see cref="Dummy"/>.</summary>
    public SceneObject Initialise()
    {
        if (_dummy.StillExists())
        {
            return _dummy;
        }

        Figure ??= FindInChildren<Figure>(includeInactive: true)
            ?? throw new InvalidOperationException($"The ragdoll of {Name} has no figure.");
        _animator = Figure.Get<ClipPlayer>();
        _dummy = new SceneObject($"{Name} ragdoll");
        _dummy.SetActive(false);
        _bones.Clear();
        foreach (var limb in Limbs)
        {
            AddLimb(Figure, limb, _dummy.Transform);
        }

        return _dummy;
    }

    public void SetMode(RagdollMode mode)
    {
        var dummy = Dummy;
        var wasLimp = IsLimp;
        Mode = mode;
        if (IsLimp == wasLimp)
        {
            return;
        }

        PlaceBodies();
        dummy.SetActive(IsLimp);
        if (IsLimp)
        {
            _bones.ForEach(static bone => bone.Join());
        }
    }

    /// <summary>Puts the figure in its pose at rest.</summary>
    public void ResetPose()
    {
        Initialise();
        ClearFlinches();
        Figure!.ResetPose();
    }

    /// <summary>After the figure has been moved: ends a fall, brings the bodies along and drops pending impacts.</summary>
    public void Warp()
    {
        SetMode(IsLimp ? RagdollMode.Off : Mode);
        PlaceBodies();
        _impacts.Clear();
    }

    public void ClearFlinches() => _bones.ForEach(static bone => bone.ClearFlinch());

    /// <summary>Lets the clips go on for a while, for the bones that have no body, and then stops them.</summary>
    public void DisableAnimatorAfter(float seconds) => _secondsToAnimatorOff = seconds;

    public void EnableAnimator()
    {
        Initialise();
        _secondsToAnimatorOff = float.PositiveInfinity;
        _animator?.Enabled = true;
    }

    /// <summary>Pushes a bone at every physics step of a while, after a delay in seconds and then a number of steps.</summary>
    public void AddImpact(RagdollBone bone, Vector3 push, float duration, ForceMode mode, float delay = 0, int stepsToWait = 0) =>
        _impacts.Add(new Impact(
            bone,
            RigidBody.ToVelocityChange(push, mode, bone.Body.Mass),
            StepsIn(delay) + stepsToWait,
            Math.Max(1, StepsIn(duration))));

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        Running.Remove(this);
        _impacts.Clear();
        Mode = IsLimp ? RagdollMode.Off : Mode;
        if (_dummy.StillExists())
        {
            _dummy.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (_dummy.StillExists())
        {
            _dummy.Destroy();
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset()
    {
        Running.Clear();
        FrameLoop.Add(FrameStage.PhysicsStep, static () => Running.ForEach(static ragdoll => ragdoll.Step()));
        FrameLoop.Add(FrameStage.Ragdolls, static () => Running.ForEach(static ragdoll => ragdoll.PoseFigure()));
    }

    private static int StepsIn(float seconds) => (int)MathF.Ceiling(seconds / FrameTime.PhysicsStep - 1e-3f);

    private void AddLimb(Figure figure, LimbSettings limb, Transform dummy)
    {
        if (figure.FindBone(limb.Bone) is not { } transform)
        {
            return;
        }

        var stand = new SceneObject(limb.Bone, dummy) { Layer = LimbLayer };
        var bone = transform.Get<RagdollBone>() ?? transform.Owner.Add<RagdollBone>();
        bone.Settings = limb;
        bone.Parent = transform.Parent?.FindInParents<RagdollBone>();
        bone.Body = stand.Add<RigidBody>();
        bone.Body.Friction = 0.9f;
        bone.Body.Drag = 0.3f;
        bone.Body.AngularDrag = 4;
        LimbShape.Fit(stand.Add<CapsuleCollider>(), figure.Model, figure.Skeleton.ToList().IndexOf(transform), Limbs);
        _bones.Add(bone);
    }

    private void PlaceBodies()
    {
        foreach (var bone in _bones)
        {
            bone.Body.IsKinematic = false;
            bone.PlaceBody();
        }
    }

    private void Step()
    {
        for (var i = _impacts.Count - 1; i >= 0; i--)
        {
            var impact = _impacts[i];
            if (impact.StepsToWait-- <= 0)
            {
                Strike(impact.Bone, impact.VelocityChange);
                impact.StepsLeft--;
            }

            _impacts[i] = impact;
        }

        _impacts.RemoveAll(static impact => impact.StepsLeft <= 0);
        if (Mode == RagdollMode.Standing)
        {
            _bones.ForEach(static bone => bone.StepFlinch(FrameTime.PhysicsStep));
        }
        else if (Mode == RagdollMode.Sleep && _impacts.Count == 0 && !_bones.Exists(static bone => bone.Body.IsAwake))
        {
            _bones.ForEach(static bone => bone.Body.IsKinematic = true);
        }
    }

    private void Strike(RagdollBone struck, Vector3 velocityChange)
    {
        foreach (var bone in _bones)
        {
            var share = bone == struck ? velocityChange : velocityChange * SharedImpact;
            if (IsLimp)
            {
                bone.Body.AddForce(share, ForceMode.VelocityChange);
            }
            else if (Mode == RagdollMode.Standing && (bone == struck || bone.Id is BoneId.Chest or BoneId.Head))
            {
                bone.Flinch(share);
            }
        }
    }

    private void PoseFigure()
    {
        _secondsToAnimatorOff -= FrameTime.Delta;
        if (_secondsToAnimatorOff <= 0)
        {
            _secondsToAnimatorOff = float.PositiveInfinity;
            _animator?.Enabled = false;
        }

        if (IsLimp && _dummy.StillExists())
        {
            _bones.ForEach(static bone => bone.FollowBody());
        }
        else if (Mode == RagdollMode.Standing)
        {
            _bones.ForEach(static bone => bone.ShowFlinch());
        }
    }

    private record struct Impact(RagdollBone Bone, Vector3 VelocityChange, int StepsToWait, int StepsLeft);
}
