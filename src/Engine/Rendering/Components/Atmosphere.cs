namespace Newel.Engine;

/// <summary>
/// The sky, light and haze of a scene; the one enabled last holds. Lights turn with the camera's heading, so that
/// a circling camera always has the bright side before it.
/// </summary>
public sealed class Atmosphere : Component
{
    private static readonly List<Atmosphere> Running = [];

    /// <summary>From the bottom of the screen (0) to its top (1). Without it, the camera's background shows.</summary>
    public Gradient? Sky;

    /// <summary>Towards the key light: x to the camera's right, y up, z away from the camera.</summary>
    public Vector3 KeyDirection = new(-0.55f, 0.75f, -0.5f);

    public Color Key = new(0.62f, 0.54f, 0.4f, 1f);

    /// <summary>Comes from the side opposite the key.</summary>
    public Color Fill = new(0.08f, 0.12f, 0.22f, 1f);

    /// <summary>The light that faces turned up get from all around.</summary>
    public Color AmbientAbove = new(0.6f, 0.62f, 0.7f, 1f);

    /// <summary>The light that faces turned down get from all around.</summary>
    public Color AmbientBelow = new(0.42f, 0.38f, 0.46f, 1f);

    public Color Rim = new(0.3f, 0.3f, 0.32f, 1f);

    /// <summary>The distance at which things begin to fade into the sky.</summary>
    public float HazeStart = 40f;

    /// <summary>The further distance over which about two thirds of their own colour is lost.</summary>
    public float HazeDepth = 300f;

    /// <summary>What holds in a scene without an atmosphere. Never write to it.</summary>
    private static Atmosphere Studio { get; } = new();

    public static Atmosphere Current => Running.Count > 0 ? Running[^1] : Studio;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    [Startup(StartupPhase.Reset)]
    private static void Reset() => Running.Clear();
}
