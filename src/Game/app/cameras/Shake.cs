namespace DrumvaleTools.CameraManager.Scripts;

/// <summary>A tremor of the view, on scaled time. The manager plays copies, so one asset can run many times at once.</summary>
public sealed class Shake : SettingsAsset
{
    /// <summary>Seconds over which a looping shake ramps up, and a stopped one dies away.</summary>
    public const float TransitionDuration = 1;

    public const float SeedRange = 1000;

    public SmoothTypes smooth = SmoothTypes.EaseOut;
    public NoiseTypes noise;
    public Vector3 moveExtent;

    /// <summary>In degrees.</summary>
    public Vector3 rotateExtent;

    [AtLeast(0)] public float speed;
    public bool loop;
    [Seconds] public float duration;

    private Vector3 _seed;
    private float _startTime;

    /// <summary>How the strength changes over the duration.</summary>
    public enum SmoothTypes
    {
        Constant,
        EaseIn,
        EaseOut,
        EaseInOut,
    }

    /// <summary>The path that the view takes.</summary>
    public enum NoiseTypes
    {
        Perlin,
        Sin,
    }

    private bool IsPastEnd => FrameTime.Now >= _startTime + duration;

    private float Strength
    {
        get
        {
            var eased = IsPastEnd ? 1 : MathF.Sin((FrameTime.Now - _startTime) / duration * MathF.PI / 2);
            return smooth switch
            {
                SmoothTypes.EaseIn => eased,
                SmoothTypes.EaseOut => 1 - eased,
                SmoothTypes.EaseInOut => MathF.Min(eased, 1 - eased),
                _ => 1,
            };
        }
    }

    public static Shake Create(SmoothTypes smooth, NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed) =>
        Create(smooth, noise, moveExtent, rotateExtent, speed, loop: true, duration: 0);

    public static Shake Create(
        SmoothTypes smooth, NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed, float duration) =>
        Create(smooth, noise, moveExtent, rotateExtent, speed, loop: false, duration);

    public static Shake Create(
        SmoothTypes smooth, NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed, bool loop, float duration) =>
        new()
        {
            smooth = smooth,
            noise = noise,
            moveExtent = moveExtent,
            rotateExtent = rotateExtent,
            speed = speed,
            loop = loop,
            duration = duration,
        };

    public Shake Play() => CameraManager.ShakePlay(this);

    public void Initialize()
    {
        _startTime = FrameTime.Now;
        _seed = new Vector3(GlobalRandom.Range(0, SeedRange), GlobalRandom.Range(0, SeedRange), GlobalRandom.Range(0, SeedRange));
        if (loop)
        {
            duration = TransitionDuration;
            smooth = smooth switch
            {
                SmoothTypes.EaseOut => SmoothTypes.Constant,
                SmoothTypes.EaseInOut => SmoothTypes.EaseIn,
                _ => smooth,
            };
        }
    }

    /// <summary>Lets the shake die away. One that would be over by then anyway is left alone.</summary>
    public void Stop(bool immediate = false)
    {
        if (loop || duration > TransitionDuration)
        {
            (loop, smooth, duration) = (false, SmoothTypes.EaseOut, TransitionDuration);
            _startTime = immediate ? FrameTime.Now - TransitionDuration : FrameTime.Now;
        }
    }

    /// <summary>The offset of the view at this moment.</summary>
    public Matrix4x4 ComputeMatrix()
    {
        var point = (_seed + new Vector3(FrameTime.Now)) * speed;
        var swing = new Vector3(Sample(point.X), Sample(point.Y), Sample(point.Z)) * Strength;
        return Matrix4x4.CreateFromQuaternion(Rotations.Euler(swing * rotateExtent))
            * Matrix4x4.CreateTranslation(swing * moveExtent);
    }

    public bool IsDone() => !loop && IsPastEnd;

    private float Sample(float at) => noise == NoiseTypes.Sin ? MathF.Sin(at) : 2 * (Perlin.Sample(at, at) - 0.5f);
}
