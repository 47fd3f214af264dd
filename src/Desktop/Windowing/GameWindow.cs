/*
 * Creates an SDL window with an OpenGL 3.3 core context and drives the engine one frame at a time.
 * Construction depends on its order: hints, video, context attributes, window, context, and only
 * then the loading of GL functions. Each Frame drains the event queue, passing every event to the
 * InputTranslator before the window's own handling, then measures the picture, runs the engine,
 * shows the result and applies what the engine asked for. Measure gives the device and the
 * translator the same picture area, so that drawing and pointer positions agree.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Newel.Desktop;

/// <summary>
/// The native window. Give its <see cref="Device"/> to the engine, then call <see cref="Frame"/> for every frame;
/// whoever calls decides the pace.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float DpiAtUnitScale = 96f;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly InputTranslator _input = new();
    private bool _takesText;
    /// <summary>
    /// Starts true because SDL disables the screen saver by default; FollowWishes calls SDL only
    /// when the wish differs from this.
    /// </summary>
    private bool _staysAwake = true;

    /// <param name="size">Without one, the window is as tall as fits the desktop, up to 960.</param>
    /// <param name="waitsForDisplay">Whether showing a frame waits for the display's next refresh.</param>
    /// <exception cref="LaunchException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow((int Width, int Height)? size = null, bool waitsForDisplay = true)
    {
        SDL_SetAppMetadata(AppInfo.ProductName, AppInfo.Version, AppInfo.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Otherwise SDL would repeat each touch as a mouse event, and one finger would press
        // twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // Lets the click that focuses the window also count as a press.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // With no display SDL would fall back on a driver that shows nothing, and the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new LaunchException("There is no display to open a window on.");
        }

        // SDL reads these while creating the window and context, so setting them later would have
        // no effect on either.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        var (width, height) = size ?? DefaultSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL_CreateWindow(AppInfo.ProductName, width, height, flags);
        // A failed window leaves the context null too, so one check covers both.
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
        {
            throw new LaunchException($"The game needs OpenGL 3.3, which this machine does not offer: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(_window, 90, 160);
        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        WindowIcon.Apply(_window);
        // Needs the context that SDL_GL_CreateContext has just made current.
        Device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
        // Gives PictureSize a real value before the first Frame.
        Measure();
    }

    public GlDevice Device { get; }

    /// <summary>The size of the portrait picture, in pixels.</summary>
    public (int Width, int Height) PictureSize => (Device.Picture.Width, Device.Picture.Height);

    public bool IsMinimised { get; private set; }

    /// <summary>Hands the engine what has happened to the window, runs one frame and shows it.</summary>
    public void Frame()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            Handle(happened);
        }

        // Checked after the queue is drained, so that a restore event can end this state. Until
        // then nothing runs or is swapped, and the call returns without waiting for the display.
        if (IsMinimised)
        {
            return;
        }

        Measure();
        // A display scale of 1.5 is reported as 144 dots per inch.
        Display.Resize(PictureSize.Width, PictureSize.Height, SDL_GetWindowDisplayScale(_window) * DpiAtUnitScale);
        Runtime.Frame();
        SDL_GL_SwapWindow(_window);
        FollowWishes();
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static (int Width, int Height) DefaultSize()
    {
        const int titleBar = 48;
        SDL_Rect desktop;
        var display = SDL_GetPrimaryDisplay();
        // At a content scale of 1.5 this asks for 1440; a usable desktop height of 1040 then cuts
        // it to 992, room for the title bar being taken off.
        var height = (int)(960 * Math.Max(1f, SDL_GetDisplayContentScale(display)));
        if (SDL_GetDisplayUsableBounds(display, &desktop))
        {
            height = Math.Min(height, Math.Max(desktop.h - titleBar, 320));
        }

        // Dividing first keeps the ratio at exactly 9 to 16: a height of 1000 gives 62, hence 558
        // by 992.
        return (height / 16 * 9, height / 16 * 16);
    }

    private void Handle(in SDL_Event happened)
    {
        _input.Translate(happened);
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Runtime.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                IsMinimised = happened.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED;
                Runtime.SetPaused(IsMinimised);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Runtime.SetFocused(happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
        }
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        // A window of 1000 by 960 pixels gets a picture of 540 by 960 with bars of 230 on either
        // side.
        _input.Picture = Device.Picture = PixelArea.PortraitIn(width, height);
        _input.WindowSize = new Vector2(width, height);
        _input.Density = SDL_GetWindowPixelDensity(_window);
    }

    private void FollowWishes()
    {
        if (_takesText != Input.WantsText)
        {
            _takesText = Input.WantsText;
            _ = _takesText ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
        }

        if (_staysAwake != (Display.SleepTimeout == Display.NeverSleep))
        {
            _staysAwake = !_staysAwake;
            _ = _staysAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }
}
