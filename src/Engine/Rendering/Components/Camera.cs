namespace Newel.Engine;

/// <summary>
/// Looks along its object's Z axis. Viewport points run from 0 to 1 and screen points are pixels, both from the
/// bottom left; the z of either is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Running = [];

    /// <summary>Marks the camera that <see cref="Main"/> finds.</summary>
    public bool IsMain;

    public CameraRenderType RenderType;

    /// <summary>The overlay cameras that draw after this one, in order.</summary>
    public List<Camera> Stack = [];

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 60f;

    public bool Orthographic;

    /// <summary>Half the height that an orthographic camera sees. At 0 it sees nothing, and nothing on it can be tapped.</summary>
    [Within(0, DistanceAttribute.Most, allowsLowest: false)] public float OrthographicSize = 5f;

    public float Near = 0.3f;

    public float Far = 1000f;

    public LayerMask CullingMask = LayerMask.All;

    /// <summary>What a base camera shows behind everything while there is no <see cref="Atmosphere"/>.</summary>
    public Color Background = new(0.09f, 0.08f, 0.16f, 1f);

    /// <summary>The enabled cameras, oldest first.</summary>
    public static IReadOnlyList<Camera> All => Running;

    public static Camera? Main => Running.Find(static camera => camera.IsMain);

    public float Aspect => Display.Aspect;

    /// <summary>Replaces the world-to-view matrix that the object's pose gives, as a shake does. Z is forward.</summary>
    public Matrix4x4? ViewOverride { get; set; }

    public Matrix4x4 WorldToView => ViewOverride
        ?? Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>To clip space, in which depth runs from -1 to 1.</summary>
    public Matrix4x4 WorldToClip
    {
        get
        {
            var half = HalfSizeAt(1f);
            var projection = new Matrix4x4 { M11 = 1f / half.X, M22 = 1f / half.Y };
            (projection.M33, projection.M43, projection.M34, projection.M44) = Orthographic
                ? (2f / (Far - Near), (Far + Near) / (Near - Far), 0f, 1f)
                : ((Far + Near) / (Far - Near), 2f * Far * Near / (Near - Far), 1f, 0f);
            return WorldToView * projection;
        }
    }

    /// <summary>Half the width and height of the view at a distance.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1f) * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView / 2f * Maths.DegToRad));

    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, WorldToView);
        var half = HalfSizeAt(seen.Z == 0f ? 1e-6f : seen.Z);
        return new Vector3((seen.AsVector2() / half / 2f) + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        Matrix4x4.Invert(WorldToView, out var viewToWorld);
        var across = (point.AsVector2() - new Vector2(0.5f)) * 2f * HalfSizeAt(point.Z);
        return Vector3.Transform(new Vector3(across, point.Z), viewToWorld);
    }

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * ScreenScale;

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / ScreenScale);

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray ScreenToRay(Vector2 point)
    {
        var origin = ScreenToWorld(new Vector3(point, Near));
        return new Ray(origin, (ScreenToWorld(new Vector3(point, Near + 100f)) - origin).Normalized());
    }

    private static Vector3 ScreenScale => new(Display.Width, Display.Height, 1f);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    [Startup(StartupPhase.Reset)]
    private static void Reset() => Running.Clear();
}
