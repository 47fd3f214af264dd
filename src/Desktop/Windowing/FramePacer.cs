using static SDL.SDL3;

namespace Newel.Desktop;

/// <summary>Sleeps away what is left of each frame.</summary>
internal sealed class FramePacer
{
    private ulong _due = SDL_GetTicksNS();

    public void Wait(int framesPerSecond)
    {
        // A hair fast, so that where the display sets the same pace it is the display that is waited for.
        var period = (ulong)(0.995e9 / Math.Max(framesPerSecond, 1));
        var now = SDL_GetTicksNS();

        // A late frame is not made up for with a burst.
        _due = Math.Max(_due + period, now);
        SDL_DelayNS(_due - now);
    }
}
