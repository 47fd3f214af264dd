using System.Runtime.InteropServices;
using SkiaSharp;

namespace Newel.Engine;

/// <summary>Composes each frame: every base camera, then its stack, then what is drawn straight on the screen.</summary>
public static class Drawing
{
    private static readonly List<Drawable> Drawables = [];
    private static readonly List<Renderer> Watched = [];
    private static readonly List<Entry> Queue = [];
    private static readonly DrawList List = new();
    private static long _nextSerial;

    /// <summary>False without a window, when nothing needs rasterising and no drawable is asked to draw.</summary>
    public static bool IsAvailable => Runtime.Machine.Drawing is not null;

    /// <summary>The time of the wind, which stands still while "_GlobalTimeScale" is 0.</summary>
    public static float WindTime { get; private set; }

    /// <summary>Readies a mesh now, so that its first appearance causes no hitch.</summary>
    public static void Prepare(Mesh mesh)
    {
        if (Runtime.Machine.Drawing is { } device)
        {
            mesh.ReadyForDrawing();
            device.Prepare(mesh);
        }
    }

    /// <summary>The screen as it would be drawn now, as a PNG file; null without a window.</summary>
    public static byte[]? CapturePng()
    {
        if (Runtime.Machine.Drawing is not { } device)
        {
            return null;
        }

        device.Draw(Compose());
        var screen = device.ReadPixels();
        var format = new SKImageInfo(screen.Width, screen.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, screen.Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Lists what the frame shows. The list is reused by the next call.</summary>
    public static DrawList Compose()
    {
        List.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            if (camera.RenderType != CameraRenderType.Base)
            {
                continue;
            }

            ComposeView(camera);
            foreach (var overlay in camera.Stack)
            {
                if (overlay.StillExists() && overlay.IsRunning && overlay.RenderType == CameraRenderType.Overlay)
                {
                    ComposeView(overlay);
                }
            }
        }

        ComposeScreen();
        return List;
    }

    internal static long Add(Drawable drawable)
    {
        Drawables.Add(drawable);
        return _nextSerial++;
    }

    internal static void Remove(Drawable drawable) => Drawables.Remove(drawable);

    internal static void Watch(Renderer renderer)
    {
        if (!Watched.Contains(renderer))
        {
            Watched.Add(renderer);
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset()
    {
        Drawables.Clear();
        Watched.Clear();
        List.Clear();
        WindTime = 0f;
        FrameLoop.Add(FrameStage.Drawing, Step);
    }

    private static void Step()
    {
        WindTime += FrameTime.Delta * ShaderValues.GetGlobal(ShaderValues.GlobalTimeScale);
        for (var i = Watched.Count - 1; i >= 0; i--)
        {
            if (Watched[i].StillExists())
            {
                Watched[i].RefreshVisibility();
            }
            else
            {
                Watched.RemoveAt(i);
            }
        }

        Runtime.Machine.Drawing?.Draw(Compose());
    }

    private static void ComposeView(Camera camera)
    {
        var worldToClip = camera.WorldToClip;
        var frustum = new Frustum(worldToClip);
        List.BeginView(camera, worldToClip);
        foreach (var drawable in Drawables)
        {
            if (drawable.DrawsOnScreen || !drawable.IsSeenBy(camera))
            {
                continue;
            }

            var bounds = drawable.WorldBounds;
            if (bounds is null || frustum.Touches(bounds.Value))
            {
                var centre = bounds?.Center ?? drawable.Transform.Position;
                Enqueue(drawable, Vector3.Dot(centre - List.CameraPosition, List.CameraForward));
            }
        }

        DrawQueue(hasSky: camera.RenderType == CameraRenderType.Base);
    }

    private static void ComposeScreen()
    {
        const float depth = 10000f;
        List.BeginView(null, Matrix4x4.CreateOrthographicOffCenter(0f, Display.Width, 0f, Display.Height, -depth, depth));
        foreach (var drawable in Drawables)
        {
            if (drawable.DrawsOnScreen)
            {
                Enqueue(drawable, 0f);
            }
        }

        DrawQueue(hasSky: false);
    }

    private static void Enqueue(Drawable drawable, float depth)
    {
        // Solids go from near to far, so that hidden pixels are skipped. Depths are rounded, so that things
        // in one plane, as canvases are, keep a steady order.
        var phase = drawable.Phase;
        var rank = MathF.Round(depth * 200f) * (phase == DrawPhase.Blended ? -1f : 1f);
        Queue.Add(new Entry(drawable, (phase, drawable.SortingOrder, rank, drawable.Serial)));
    }

    private static void DrawQueue(bool hasSky)
    {
        var queue = CollectionsMarshal.AsSpan(Queue);
        queue.Sort();
        foreach (var entry in queue)
        {
            if (hasSky && entry.Key.Phase == DrawPhase.Blended)
            {
                List.AddSky();
                hasSky = false;
            }

            try
            {
                entry.Drawable.Draw(List);
            }
            catch (Exception exception)
            {
                Guard.Report(exception);
            }
        }

        if (hasSky)
        {
            List.AddSky();
        }

        Queue.Clear();
    }

    private readonly record struct Entry(Drawable Drawable, (DrawPhase Phase, int Order, float Rank, long Serial) Key)
        : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Key.CompareTo(other.Key);
    }
}
