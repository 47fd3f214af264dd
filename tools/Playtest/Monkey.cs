/*
 * Drives a session frame by frame from one seeded generator, mixing input, window changes, odd
 * frame lengths and rare restarts. All choices draw from that generator in turn, so an added or
 * removed draw changes everything after it for a given seed.
 */
using DrumvaleTools.Core.Randoms;

namespace Newel.Playtest;

/// <summary>Does to the game everything that a player, a window and a slow machine can, in no sensible order.</summary>
internal sealed class Monkey(Session session, int seed)
{
    private const double ShortestFrame = 0.004;
    private const double LongestFrame = 1;
    private const double SecondsBetweenMischiefs = 0.2;

    /// <summary>
    /// The lowest bit is set because an xorshift generator cannot leave a state of zero; seed 0
    /// starts from 1.
    /// </summary>
    private Xorshift _random = new((uint)seed * 747796405 | 1);
    private double _frameSeconds = 1.0 / 60;

    public void Play(double seconds)
    {
        while (seconds > 0)
        {
            var frame = OneIn(400) ? _random.NextFloat() * LongestFrame + ShortestFrame : _frameSeconds;
            // The chance grows with the frame's length, which keeps about five mischiefs a second
            // at any frame rate: a 60th of a second gives 1 in 12, and 0.2 seconds or more always
            // gives one.
            if (_random.NextFloat() < frame / SecondsBetweenMischiefs)
                MakeMischief();

            session.Frame(frame);
            seconds -= frame;
        }
    }

    private static void PressSpace()
    {
        InputQueue.KeyDown(Key.Space);
        InputQueue.KeyUp(Key.Space);
    }

    private void MakeMischief()
    {
        // The bounds are cumulative, out of 1000. A 0 that fails the restart's extra draw falls
        // through to minimising.
        switch (_random.NextInt(1000))
        {
            case < 1 when OneIn(3):
                session.Restart(crash: OneIn(2));
                break;
            case < 15:
                Minimise();
                break;
            case < 30:
                var height = _random.NextInt(320, 2400);
                Display.Resize(height * 9 / 16, height, Display.Dpi);
                break;
            case < 50:
                // Between 4 and 128 milliseconds, spread evenly over the doublings, and kept until
                // the next such change.
                _frameSeconds = ShortestFrame * Math.Pow(2, _random.NextFloat() * 5);
                break;
            case < 70:
                PressSpace();
                break;
            case < 120:
                Drag();
                break;
            default:
                Tap();
                break;
        }
    }

    private void Tap()
    {
        // Half the taps aim at a control, shown or not: blind ones would seldom find the small buttons.
        var controls = Stage.FindAll<Control>();
        var place = controls.Length > 0 && OneIn(2) ? controls[_random.NextInt(controls.Length)].Rect.ScreenCentre() : Anywhere();
        InputQueue.Click(place);
        if (OneIn(4))
            InputQueue.Click(OneIn(2) ? place : Anywhere());
    }

    private void Drag()
    {
        InputQueue.Press(Anywhere());
        // A frame passes between press and release, so the game sees the pointer held down.
        session.Frame(_frameSeconds);
        InputQueue.Release(Anywhere());
    }

    private void Minimise()
    {
        InputQueue.CancelAll();
        Runtime.SetFocused(false);
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Runtime.SetFocused(true);
        // One frame of up to a minute stands for the time spent away.
        session.Frame(_random.NextFloat() * 60);
    }

    private bool OneIn(int count) => _random.NextInt(count) == 0;

    private Vector2 Anywhere() => new Vector2(_random.NextFloat(), _random.NextFloat()) * Display.Size;
}
