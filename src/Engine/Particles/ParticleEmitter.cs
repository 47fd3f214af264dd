namespace Newel.Engine;

/// <summary>
/// One kind of particle in an effect: when it is born, how it flies and how it looks. Every copy of the effect shares it.
/// Lengths are in the effect's own units, times in seconds and angles in degrees.
/// </summary>
public sealed class ParticleEmitter : Asset
{
    /// <summary>Born at once, in each burst.</summary>
    [Count] public int Count;

    [Count] public int Bursts = 1;
    public float BurstGap;

    /// <summary>From the start of the effect to the first burst, and to the start of the stream.</summary>
    public float Delay;

    /// <summary>Born each second while the effect emits.</summary>
    public float Rate;

    /// <summary>Born along each unit of length that the effect is moved.</summary>
    public float RatePerUnit;

    public ParticleShape Shape;
    public float Radius;

    /// <summary>The size of a box in which the shape's middle is scattered.</summary>
    public Vector3 Box;

    public Vector3 Offset;
    public Vector3 Direction = Vector3.UnitY;
    public float Spread = 20;

    public Between Life = new(0.5f, 0.5f);

    /// <summary>A negative speed draws particles in.</summary>
    public Between Speed;

    /// <summary>Added to every particle's first velocity.</summary>
    public Vector3 Drift;

    /// <summary>Downwards; smoke has a negative one.</summary>
    public float Gravity;

    /// <summary>How fast the first velocity is lost: a particle travels its speed divided by this.</summary>
    public float Drag;

    /// <summary>Degrees a second round the effect's vertical axis.</summary>
    public float Swirl;

    /// <summary>Whether particles move along with the effect, or stay behind in the world.</summary>
    public bool Attached;

    public Picture Picture = null!;
    public BlendMode Blend;
    public ParticleFacing Facing;

    /// <summary>The picture's width.</summary>
    public Between Size = new(1, 1);

    /// <summary>Multiplies the picture's height.</summary>
    public float Stretch = 1;

    /// <summary>The share of the picture's height that lies below the particle's place.</summary>
    public float Pivot = 0.5f;

    /// <summary>Whether every second particle or so shows the picture mirrored.</summary>
    public bool Mirrors;

    public Between Rotation;
    public Between Spin;

    /// <summary>How far it is drawn towards the camera, to stay clear of the body or the steps that it sits in.</summary>
    public float Lift;

    /// <summary>Each particle takes one of them; with none it is white.</summary>
    public Color[] Colors = [];

    public Gradient? ColorOverLife;
    public Curve? SizeOverLife;

    /// <summary>The shares of its life in which a particle appears and disappears.</summary>
    public float FadeIn;

    public float FadeOut;

    internal Particle Create(ref LocalRandom random, float placeInBurst)
    {
        var outwards = PickDirection(ref random, placeInBurst);
        var start = Shape switch
        {
            ParticleShape.Ring => outwards,
            ParticleShape.Cone => random.Direction() * MathF.Sqrt(random.Unit()),
            _ => outwards * MathF.Sqrt(random.Unit()),
        };

        return new Particle
        {
            Start = Offset + start * Radius + Box * new Vector3(random.Signed(), random.Signed(), random.Signed()) / 2,
            Velocity = outwards * Speed.At(random.Unit()) + Drift,
            Life = Life.At(random.Unit()),
            Size = Size.At(random.Unit()),
            Rotation = Rotation.At(random.Unit()),
            Spin = Spin.At(random.Unit()),
            IsMirrored = Mirrors && random.Unit() < 0.5f,
            Color = Colors.Length > 0 ? Colors[(int)(random.Unit() * Colors.Length)] : Color.White,
        };
    }

    /// <summary>
    /// Flight is a formula of age, so it is the same at any frame rate and costs nothing until it is drawn.
    /// </summary>
    internal (Vector3 Position, Vector3 Velocity) Fly(in Particle particle, in Matrix4x4 frame, float scale)
    {
        var age = particle.Age;
        var speedLeft = MathF.Exp(-Drag * age);
        var position = particle.Start + particle.Velocity * (Drag > 0 ? (1 - speedLeft) / Drag : age);
        var velocity = particle.Velocity * speedLeft;
        if (Swirl != 0)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Swirl * Maths.DegToRad * age);
            position = turn.Rotate(position);
            velocity = turn.Rotate(velocity) + Vector3.Cross(Vector3.UnitY * (Swirl * Maths.DegToRad), position);
        }

        var fall = new Vector3(0, -Gravity * scale * age, 0);
        return (Vector3.Transform(position, frame) + fall * (age / 2), Vector3.TransformNormal(velocity, frame) + fall);
    }

    internal Color ColorOf(in Particle particle)
    {
        var share = particle.Age / particle.Life;
        var color = ColorOverLife is null ? particle.Color : particle.Color * ColorOverLife.Evaluate(share);
        var appeared = share < FadeIn ? share / FadeIn : 1;
        var remaining = 1 - share < FadeOut ? (1 - share) / FadeOut : 1;
        return color with { A = color.A * appeared * remaining };
    }

    private Vector3 PickDirection(ref LocalRandom random, float placeInBurst)
    {
        var any = random.Direction();
        var (sin, cos) = MathF.SinCos((Shape == ParticleShape.Ring ? placeInBurst : random.Unit()) * MathF.Tau);
        return Shape switch
        {
            ParticleShape.Sphere => any,
            ParticleShape.Dome => any.WithY(MathF.Abs(any.Y)),
            ParticleShape.Ring or ParticleShape.Disc => new Vector3(cos, 0, sin),
            ParticleShape.Fan => new Vector3(cos, sin, 0),
            _ => Tilt(Direction.Normalized(), any, Spread * Maths.DegToRad * MathF.Sqrt(random.Unit())),
        };
    }

    private static Vector3 Tilt(Vector3 axis, Vector3 towards, float angle) =>
        axis * MathF.Cos(angle) + Vector3.Cross(axis, towards).Normalized() * MathF.Sin(angle);
}
