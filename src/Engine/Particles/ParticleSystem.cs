namespace Newel.Engine;

/// <summary>
/// An effect made of particles, which plays and stops together with the effects on its child objects. On a UI rectangle it
/// runs in real time, and a <see cref="CanvasParticles"/> beside it does the drawing.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private static readonly List<ParticleSystem?> Playing = new(64);
    private static uint _nextSeed;

    /// <summary>Drawn in this order.</summary>
    public List<ParticleEmitter> Emitters = [];

    /// <summary>Seconds for which streams flow; for a looping effect, also the time between its rounds of bursts.</summary>
    public float Duration = 1;

    public bool Loop;
    public bool PlayOnEnable = true;

    /// <summary>Goes on while the game is slowed or paused.</summary>
    public bool Unscaled;

    /// <summary>Ignores how its object is turned, so that smoke rises whichever way the blow came from.</summary>
    public bool StaysLevel;

    public ParticleStopAction StopAction;

    private ParticleFlock[]? _flocks;
    private LocalRandom _random;
    private float _time;
    private Vector3? _lastPosition;

    /// <summary>Raised each time it starts to play.</summary>
    public event Action? Started;

    /// <summary>True until the last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount
    {
        get
        {
            var count = 0;
            foreach (var flock in Flocks)
                count += flock.Count;

            return count;
        }
    }

    internal ParticleFlock[] Flocks => _flocks ??= [.. Emitters.Select(static emitter => new ParticleFlock(emitter))];

    private bool IsOnCanvas => Transform is UiRect;

    private Matrix4x4 Frame => StaysLevel
        ? Matrix4x4.CreateScale(Transform.LocalToWorld.X.AsVector3().Length()) with { Translation = Transform.Position }
        : Transform.LocalToWorld;

    /// <summary>Starts from the beginning. Particles of an earlier play live on.</summary>
    public void Play() => ForFamily(Transform, static system => system.Begin());

    public void Stop(ParticleStopMode mode = ParticleStopMode.StopEmitting)
    {
        ForFamily(Transform, static system => system.IsEmitting = false);
        if (mode == ParticleStopMode.StopAndClear)
            Clear();
    }

    public void Clear() => ForFamily(Transform, static system => system.ClearOwn());

    public override bool IsSeenBy(Camera camera) => IsPlaying && !IsOnCanvas && base.IsSeenBy(camera);

    public override void Draw(DrawList list)
    {
        var frame = Frame;
        var view = new ParticleView(list.CameraPosition, list.CameraRight, list.CameraUp, list.CameraForward);
        Span<Vertex> corners = stackalloc Vertex[4];
        foreach (var flock in Flocks)
        {
            if (flock.Count == 0)
                continue;

            var region = Atlas.Find(flock.Emitter.Picture, pixelsPerUnit: 1);
            list.SetStyle(new BatchStyle { Texture = region.Texture, Blend = flock.Emitter.Blend, DepthTest = true });
            for (var i = 0; i < flock.Count; i++)
            {
                flock.GetCorners(i, frame, view, region, corners);
                list.AddQuads(corners);
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearOwn();
        End();
    }

    private static void ForFamily(Transform node, Action<ParticleSystem> action)
    {
        if (node.Get<ParticleSystem>() is { } system)
            action(system);

        for (var i = 0; i < node.Children.Count; i++)
            ForFamily(node.Children[i], action);
    }

    private static bool IsAnyPlayingBelow(Transform node)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Get<ParticleSystem>() is { IsPlaying: true } || IsAnyPlayingBelow(node.Children[i]))
                return true;
        }

        return false;
    }

    private void Begin()
    {
        if (!IsRunning)
            return;

        if (!IsPlaying)
            Playing.Add(this);

        (IsPlaying, IsEmitting, _time, _lastPosition, _random) = (true, true, 0, null, new LocalRandom(++_nextSeed));
        RewindBursts();
        Started?.Invoke();
    }

    private void End()
    {
        if (IsPlaying)
            Playing[Playing.IndexOf(this)] = null;

        (IsPlaying, IsEmitting) = (false, false);
    }

    private void ClearOwn() => Array.ForEach(Flocks, static flock => flock.Clear());

    private void RewindBursts() => Array.ForEach(Flocks, static flock => flock.Rewind());

    private void Step()
    {
        var seconds = Unscaled || IsOnCanvas ? FrameTime.UnscaledDelta : FrameTime.Delta;
        foreach (var flock in Flocks)
            flock.Age(seconds);

        if (IsEmitting)
            Emit(seconds);

        if (!IsEmitting && ParticleCount == 0 && !IsAnyPlayingBelow(Transform))
        {
            End();
            if (StopAction == ParticleStopAction.Notify)
                Listeners.Tell<IParticleStopListener>(Owner, static listener => listener.OnParticlesStopped());
        }
    }

    private void Emit(float seconds)
    {
        var frame = IsOnCanvas ? Matrix4x4.Identity : Frame;
        var moved = frame.Translation - (_lastPosition ?? frame.Translation);
        var hasBurstsLeft = false;
        foreach (var flock in Flocks)
        {
            flock.EmitBursts(_time, frame, ref _random);
            hasBurstsLeft |= flock.HasBurstsLeft;
            if (Loop || (_time >= flock.Emitter.Delay && _time < Duration))
                flock.EmitStream(seconds, moved, frame, ref _random);
        }

        _lastPosition = frame.Translation;
        _time += seconds;
        if (_time >= Duration && !hasBurstsLeft)
        {
            (IsEmitting, _time) = (Loop, 0);
            RewindBursts();
        }
    }

    // Gaps are closed afterwards, because a listener may start and stop other effects.
    private static void StepAll()
    {
        for (var i = 0; i < Playing.Count; i++)
            Playing[i]?.Step();

        Playing.RemoveAll(static system => system is null);
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset()
    {
        Playing.Clear();
        _nextSeed = 0;
        FrameLoop.Add(FrameStage.Effects, StepAll);
    }
}
