/*
 * Maps each SDL event to at most one InputQueue call and ignores those without a case. Mouse and
 * finger positions arrive in different units, so both are first turned into window pixels, then
 * into picture pixels counted from the bottom left. WindowSize, Density and Picture must be set
 * before Translate runs, since these conversions read them.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Newel.Desktop;

/// <summary>Turns the window's mouse, finger, key and text events into the engine's input.</summary>
internal sealed class InputTranslator
{
    /// <summary>
    /// SDL reserves finger ID 0 as invalid, so the mouse cannot be confused with a finger.
    /// </summary>
    private const long Mouse = 0;

    /// <summary>The window's size in pixels.</summary>
    public Vector2 WindowSize { get; set; }

    /// <summary>Pixels for each unit that the mouse is reported in.</summary>
    public float Density { get; set; } = 1f;

    public PixelArea Picture { get; set; }

    public void Translate(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(MousePoint(happened.button.x, happened.button.y), Mouse);
                break;
            // Unlike presses, moves and releases are passed on from the bars too, so a drag that
            // ends there still gets its release.
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.Release(MousePoint(happened.button.x, happened.button.y), Mouse);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.Move(MousePoint(happened.motion.x, happened.motion.y), Mouse);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Scroll(happened.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN:
                Press(FingerPoint(happened.tfinger), (long)happened.tfinger.fingerID);
                break;
            case SDL_EVENT_FINGER_MOTION:
                InputQueue.Move(FingerPoint(happened.tfinger), (long)happened.tfinger.fingerID);
                break;
            case SDL_EVENT_FINGER_UP:
                InputQueue.Release(FingerPoint(happened.tfinger), (long)happened.tfinger.fingerID);
                break;
            // The matching releases may never arrive after this, so the presses are cancelled
            // instead.
            case SDL_EVENT_FINGER_CANCELED or SDL_EVENT_WINDOW_FOCUS_LOST:
                InputQueue.CancelAll();
                break;
            // A key that KeyOf maps to null fails this pattern and is dropped.
            case SDL_EVENT_KEY_DOWN when KeyOf(happened.key.key) is { } key:
                InputQueue.KeyDown(key);
                break;
            case SDL_EVENT_KEY_UP when KeyOf(happened.key.key) is { } key:
                InputQueue.KeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT when happened.text.GetText() is { } text:
                InputQueue.Type(text);
                break;
        }
    }

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDLK_SPACE => Key.Space,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_ESCAPE => Key.Escape,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        _ => null,
    };

    /// <summary>A press on the bars is not the game's.</summary>
    private void Press(Vector2 point, long source)
    {
        // The point is already relative to the picture's corner, so it is compared with the size
        // alone.
        if (point.X >= 0f && point.Y >= 0f && point.X <= Picture.Width && point.Y <= Picture.Height)
        {
            InputQueue.Press(point, source);
        }
    }

    private Vector2 MousePoint(float x, float y) => InPicture(new Vector2(x, y) * Density);

    /// <summary>
    /// SDL gives finger positions as fractions of the window, from 0 to 1.
    /// </summary>
    private Vector2 FingerPoint(in SDL_TouchFingerEvent finger) => InPicture(new Vector2(finger.x, finger.y) * WindowSize);

    /// <summary>
    /// With a 1000 by 960 window and the picture at X 230, the point (500, 100) from the top left
    /// becomes (270, 860).
    /// </summary>
    private Vector2 InPicture(Vector2 fromTopLeft) => new(fromTopLeft.X - Picture.X, WindowSize.Y - fromTopLeft.Y - Picture.Y);
}
