using System.IO;
using Newel.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Newel.Desktop;

/// <summary>Paints the embedded icon and gives it to a window.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 128;

    public static void Apply(SDL_Window* window)
    {
        // Read as any picture is, so that it too draws only itself.
        using var source = new StreamReader(typeof(WindowIcon).Assembly.GetManifestResourceStream("icon.svg")!);
        var icon = new Picture();
        icon.Read(source.ReadToEnd());
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        icon.Paint(canvas, Size, Size);
        var surface = SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), Size * 4);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
