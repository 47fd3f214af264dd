namespace Newel.Engine;

/// <summary>Where a canvas lies.</summary>
public enum RenderMode
{
    /// <summary>Over everything else; a world unit is a screen pixel.</summary>
    Overlay,

    /// <summary>In front of its camera. Until it has one it behaves as an overlay.</summary>
    Camera,
}

/// <summary>
/// The root of a tree of UI rectangles. It covers the screen, scaled so that its design size always fits, and draws the
/// graphics below it in hierarchy order.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class Canvas : Drawable
{
    private static readonly List<Canvas> Running = [];

    [Serialized] private Camera? _camera;
    [Serialized] private float _planeDistance = 10;

    private readonly UiPainter _painter = new();

    public RenderMode RenderMode = RenderMode.Camera;
    public Vector2 DesignSize = new(1080, 1920);

    /// <summary>The vertex channels asked for beyond position, picture and colour, as a mask.</summary>
    public int ExtraChannels;

    public Camera? Camera
    {
        get => _camera;
        set
        {
            _camera = value;
            Place();
        }
    }

    public float PlaneDistance
    {
        get => _planeDistance;
        set
        {
            _planeDistance = value;
            Place();
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => MathF.Min(Display.Width / DesignSize.X, Display.Height / DesignSize.Y);

    public override bool DrawsOnScreen => ViewCamera is null;

    private Camera? ViewCamera => RenderMode == RenderMode.Camera && _camera.StillExists() ? _camera : null;

    public override bool IsSeenBy(Camera camera) => camera == ViewCamera;

    public Vector2 WorldToScreen(Vector3 point) => (ViewCamera?.WorldToScreen(point) ?? point).XY();

    /// <summary>The point of the canvas's plane that lies under a screen pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 point) =>
        ViewCamera?.ScreenToWorld(new Vector3(point, _planeDistance)) ?? new Vector3(point, 0);

    public override void Draw(DrawList list) => _painter.Paint(this, list);

    /// <summary>Whether this canvas is drawn after, and so covers, another.</summary>
    internal bool Covers(Canvas other) =>
        (DrawsOnScreen, SortingOrder, Serial).CompareTo((other.DrawsOnScreen, other.SortingOrder, other.Serial)) >= 0;

    internal static void PlaceAll()
    {
        foreach (var canvas in Running)
        {
            canvas.Place();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Running.Add(this);
        Place();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Running.Remove(this);
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatics() => Running.Clear();

    private void Place()
    {
        var rect = Rect;
        var size = new Vector2(Display.Width, Display.Height) / ScaleFactor;
        var bottom = ScreenToWorld(new Vector2(Display.Width / 2f, 0));
        var top = ScreenToWorld(new Vector2(Display.Width / 2f, Display.Height));
        var centre = (bottom + top) / 2;
        var rotation = ViewCamera?.Transform.Rotation ?? Quaternion.Identity;
        var scale = new Vector3(Vector3.Distance(bottom, top) / size.Y);

        // Written only on a change, since every write makes the whole tree work out its poses again.
        if (rect.Size != size || rect.LocalScale != scale || rect.Rotation != rotation
            || Vector3.Distance(rect.Position, centre) > scale.X / 10)
        {
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
            rect.SizeDelta = size;
            rect.LocalScale = scale;
            rect.Rotation = rotation;
            rect.Position = centre;
        }
    }
}
