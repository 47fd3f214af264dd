/*
 * Sends cloned walkers down a ramp taken from the first navigation graph, and puts each back at
 * the top when it nears the bottom. OnStart places them and starts two endless routines, one that
 * knocks over random walkers and one that toggles the close camera. A walker's Enabled flag tells
 * whether it is walking or down, and both OnFrame and the random pick pass over those that are
 * down.
 */
namespace Gameplay.Samples;

/// <summary>Runs the "world" sample scene: a parade down a ramp, in which one walker after another is knocked over.</summary>
public sealed class WorldSample : Component
{
    private const int Lanes = 3;

    [Serialized] private NavigationSystem _navigation = null!;
    [Serialized] private NavigationFollower[] _walkerTemplates = [];
    [Serialized, Count] private int _walkerCount = 30;

    /// <summary>Where along the ramp the parade starts; it ends at 0.</summary>
    [Serialized] private float _top = 45;

    [Serialized] private float _secondsBetweenFalls = 0.5f;
    [Serialized] private float _secondsDown = 5;
    [Serialized] private Vector3 _blow = new(0, 140, 90);
    [Serialized] private ParticleSystem _dust = null!;
    [Serialized] private SoundSource _thud = null!;
    [Serialized] private RigidBody _ball = null!;
    [Serialized] private VirtualCamera _closeCamera = null!;
    [Serialized] private float _secondsPerCamera = 6;

    private readonly List<NavigationFollower> _walkers = [];
    private Vector3 _ballStart;

    private Ribbon Ramp => _navigation.Graphs[0].Ribbon;

    protected override void OnStart()
    {
        _ballStart = _ball.Position;
        for (var i = 0; i < _walkerCount; i++)
        {
            _walkers.Add(_walkerTemplates[i % _walkerTemplates.Length].Clone(Transform));
            // Spreads the first walkers over the whole ramp: 30 of them with a top of 45 start at
            // 1.5, 3 and so on up to 45.
            SendOff(_walkers[i], _top * (i + 1) / _walkerCount);
        }

        StartRoutine(KnockWalkersOver());
        StartRoutine(AlternateCameras());
    }

    protected override void OnFrame()
    {
        foreach (var walker in _walkers)
        {
            if (walker.Enabled && Vector3.Distance(walker.Transform.Position, walker.Destination) < 1)
                SendOff(walker, _top);
        }

        if (_ball.Position.Y < 0)
        {
            _ball.Owner.SetActive(false);
            _ball.Position = _ballStart;
            _ball.Owner.SetActive(true);
        }
    }

    private void SendOff(NavigationFollower walker, float along)
    {
        // The lane offset is -1, 0 or 1 around the centre line, while the destination is the same
        // centre point for all.
        walker.Transform.Position = Ramp.ToWorld(new Vector2(GlobalRandom.Range(0, Lanes) - 1, along));
        walker.SetDestination(Ramp.ToWorld(Vector2.Zero));
    }

    private IEnumerator<Wait> KnockWalkersOver()
    {
        while (true)
        {
            yield return Wait.Seconds(_secondsBetweenFalls);
            // The draw can land on a walker that is already down; then nobody falls this time.
            if (_walkers[GlobalRandom.Range(0, _walkers.Count)] is { Enabled: true } walker)
                StartRoutine(FallAndReturn(walker, walker.Get<Ragdoll>()!));
        }
    }

    private IEnumerator<Wait> FallAndReturn(NavigationFollower walker, Ragdoll ragdoll)
    {
        // Takes the walker out of OnFrame and of the random pick, so it cannot be sent off or
        // knocked over again while down.
        walker.Enabled = false;
        ragdoll.SetMode(RagdollMode.Falling);
        ragdoll.DisableAnimatorAfter(0);
        // The blow is given in the walker's own frame, so it is rotated to push relative to where
        // the walker faces.
        ragdoll.AddImpact(walker.FindInChildren<RagdollBone>()!, walker.Transform.Rotation.Rotate(_blow), 0.05f, ForceMode.Force);
        _dust.Transform.Position = walker.Transform.Position;
        _dust.Play();
        _thud.Play();

        yield return Wait.Seconds(_secondsDown);
        // No yield comes between here and SendOff, so OnFrame never meets the walker enabled but
        // still lying where it fell.
        ragdoll.Warp();
        ragdoll.ResetPose();
        ragdoll.EnableAnimator();
        walker.Enabled = true;
        SendOff(walker, _top);
    }

    private IEnumerator<Wait> AlternateCameras()
    {
        while (true)
        {
            yield return Wait.Seconds(_secondsPerCamera);
            _closeCamera.Enabled = !_closeCamera.Enabled;
        }
    }
}
