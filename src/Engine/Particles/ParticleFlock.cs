using System.Runtime.InteropServices;

namespace Newel.Engine;

/// <summary>The living particles of one emitter in one effect, oldest first.</summary>
internal sealed class ParticleFlock(ParticleEmitter emitter)
{
    private const int MostParticles = 256;

    /// <summary>
    /// The most particles that all effects may keep alive together. Each emitter keeps at most <see cref="MostParticles"/>, but
    /// a fight plays an effect for each blow, and hundreds of full flocks living for a minute each took the frame past a
    /// hundred milliseconds. The game's own effects keep a few hundred.
    /// </summary>
    internal const int MostParticlesTogether = 8192;

    // Of every flock, since the engine started.
    private static int _together;

    // No more than can live at once: what content asks for may be far more.
    private readonly List<Particle> _particles =
        new((int)Math.Clamp((double)emitter.Count * emitter.Bursts + (emitter.Rate * emitter.Life.Max), 0, MostParticles));
    private int _burstsDone;
    private float _owed;

    public ParticleEmitter Emitter => emitter;

    public int Count => _particles.Count;

    public bool HasBurstsLeft => emitter.Count > 0 && _burstsDone < emitter.Bursts;

    public void Rewind() => _burstsDone = 0;

    public void Clear()
    {
        _together -= _particles.Count;
        _particles.Clear();
        _owed = 0;
    }

    public void Age(float seconds)
    {
        var particles = CollectionsMarshal.AsSpan(_particles);
        var alive = 0;
        foreach (ref var particle in particles)
        {
            if ((particle.Age += seconds) < particle.Life)
                particles[alive++] = particle;
        }

        _together -= _particles.Count - alive;
        CollectionsMarshal.SetCount(_particles, alive);
    }

    public void EmitBursts(float time, in Matrix4x4 frame, ref LocalRandom random)
    {
        for (; HasBurstsLeft && time >= emitter.Delay + _burstsDone * emitter.BurstGap; _burstsDone++)
        {
            // Once all effects are full, what cannot live is never made: a burst may ask for a million.
            var turn = random.Unit();
            for (var i = 0; i < emitter.Count && !IsAllFull; i++)
                Add(emitter.Create(ref random, turn + (float)i / emitter.Count) with { Frame = frame });
        }
    }

    /// <summary>Births are spread back over the frame's time and way, so that a fast effect leaves no gaps.</summary>
    public void EmitStream(float seconds, Vector3 moved, in Matrix4x4 frame, ref LocalRandom random)
    {
        var due = MathF.Min(emitter.Rate * seconds + emitter.RatePerUnit * moved.Length(), MostParticles);
        for (_owed += due; _owed >= 1; _owed--)
        {
            if (IsAllFull)
            {
                // The rest would be born while all effects are full, and so never live.
                _owed %= 1;
                break;
            }

            var shareAgo = (_owed - 1) / due;
            var then = frame with { Translation = frame.Translation - moved * shareAgo };
            Add(emitter.Create(ref random, random.Unit()) with { Frame = then, Age = seconds * shareAgo });
        }
    }

    /// <summary>The four corners of a particle's picture, for a viewer with these axes.</summary>
    public void GetCorners(int index, in Matrix4x4 frameNow, in ParticleView view, in AtlasRegion region, Span<Vertex> corners)
    {
        ref readonly var particle = ref CollectionsMarshal.AsSpan(_particles)[index];
        var frame = emitter.Attached ? frameNow : particle.Frame;
        var scale = frame.X.AsVector3().Length();
        var (position, velocity) = emitter.Fly(particle, frame, scale);
        var (right, up) = emitter.Facing switch
        {
            ParticleFacing.Motion when Vector3.Cross(velocity, view.Forward).Normalized() is var side && side != Vector3.Zero =>
                (side, Vector3.Cross(view.Forward, side)),
            ParticleFacing.Upright => (view.Right, Vector3.UnitY),
            ParticleFacing.Ground => (frame.X.AsVector3().Normalized(), frame.Z.AsVector3().Normalized()),
            _ => (view.Right, view.Up),
        };

        var (sin, cos) = MathF.SinCos((particle.Rotation + particle.Spin * particle.Age) * Maths.DegToRad);
        var width = particle.Size * scale * (emitter.SizeOverLife?.Evaluate(particle.Age / particle.Life) ?? 1);
        var across = (right * cos + up * sin) * (particle.IsMirrored ? -width : width);
        var along = (up * cos - right * sin) * (width * emitter.Stretch * emitter.Picture.Size.Y / emitter.Picture.Size.X);
        var corner = position + (view.Eye - position).Normalized() * (emitter.Lift * scale) - across / 2 - along * emitter.Pivot;
        var color = emitter.ColorOf(particle);
        corners[0] = new Vertex(corner, region.UvAt(0, 0), color);
        corners[1] = new Vertex(corner + along, region.UvAt(0, 1), color);
        corners[2] = new Vertex(corner + along + across, region.UvAt(1, 1), color);
        corners[3] = new Vertex(corner + across, region.UvAt(1, 0), color);
    }

    private static bool IsAllFull => _together >= MostParticlesTogether;

    private bool IsFull => _particles.Count >= MostParticles || IsAllFull;

    private void Add(in Particle particle)
    {
        if (!IsFull && particle.Age < particle.Life)
        {
            _particles.Add(particle);
            _together++;
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset() => _together = 0;
}
