/*
 * Drives the touch input with queued presses, moves and releases and checks which events come out,
 * in what order. Listen sets up a handler with the settings under test and subscribes listeners
 * that append one word per event to _heard. Stroke then queues a gesture and runs the engine, so
 * that _heard can be compared with the expected words. Listen has to come before the gesture,
 * because events raised earlier have no listener to record them.
 */
using DrumvaleTools.TouchInput;

namespace Newel.Tests;

public sealed class TouchManagerTests : IDisposable
{
    private static readonly Vector2 Middle = new(540, 960);

    private readonly TestEngine _engine = new(configure: machine => machine with { DisplaySize = (1080, 1920) });
    private readonly List<string> _heard = [];

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Offsets are in pixels from the middle and y grows upwards. A still touch is a tap at 0.08 s
    /// but no longer at 0.15 s. A way of 100 is still no drag, 120 is one. Swipes need length and
    /// speed: 400 straight up gives none, 600 gives UP in 0.5 s but nothing in 1.2 s. The diagonal
    /// (400, 400) is about 566 long and is told as RIGHT, so a tie goes to the horizontal.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.08f, "down release tap up")]
    [InlineData(0, 0, 0.15f, "down release up")]
    [InlineData(100, 0, 0.5f, "down release up")]
    [InlineData(120, 0, 0.5f, "down drag up")]
    [InlineData(0, 400, 0.5f, "down drag up")]
    [InlineData(0, 600, 0.5f, "down drag up UP")]
    [InlineData(0, 600, 1.2f, "down drag up")]
    [InlineData(400, 400, 0.5f, "down drag up RIGHT")]
    [InlineData(0, -600, 0.5f, "down drag up DOWN")]
    [InlineData(-400, -400, 0.5f, "down drag up LEFT")]
    public void A_stroke_is_told_by_its_way_and_its_time(float x, float y, float seconds, string expected)
    {
        Listen(new TouchManagerSettings { useDragRestriction = true });

        Stroke(Middle, Middle + new Vector2(x, y), seconds);

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Fact]
    public void A_touch_counts_from_the_moment_it_enters_the_zone_which_follows_the_window()
    {
        // The area is the lower half of the window, and the inverse setting makes the touch count
        // outside it.
        Listen(new TouchManagerSettings { touchRectArea = new Area(0, 0, 1, 0.5f), touchZoneInverse = true });
        // With the height at 960 the border lies at 480, so a touch at 700 counts. Measured
        // against the old height of 1920 it would lie at 960, and the second stroke would stay
        // silent.
        Display.Resize(540, 960);

        Stroke(new Vector2(9, 100), new Vector2(9, 200), 0.5f);
        Assert.Empty(_heard);

        // Starts outside the zone and enters it at 700. The 700 pixels travelled before that do
        // not count, hence "release" and not "drag".
        Stroke(new Vector2(9, 0), new Vector2(9, 700), 0.5f);
        Assert.Equal(["down", "release", "up"], _heard);
    }

    [Fact]
    public void One_shot_listeners_and_the_move_type_are_heard_once()
    {
        var touches = Listen(new TouchManagerSettings { useMoveType = true });
        touches.OnNextDown += _ => _heard.Add("next down");
        touches.OnNextTap += _ => _heard.Add("next tap");
        touches.OnMove += type => _heard.Add($"moved {type}");

        InputQueue.Click(Middle);
        Stroke(Middle, Middle - Vector2.UnitX, 0.5f);

        // The words added by Listen hold no space, so this filter leaves just the entries of the
        // listeners added here.
        Assert.Equal(["next down", "next tap", "moved Left"], _heard.Where(entry => entry.Contains(' ')));
    }

    [Fact]
    public void Two_fingers_pinch_and_turn()
    {
        var touches = Listen(new TouchManagerSettings { overrideDoubleTouchMode = false, useTwoFingerTouch = true });
        var (spread, turn) = (0f, 0f);
        touches.OnPinchHeld += change => spread += change;
        touches.OnTurnHeld += change => turn += change;

        InputQueue.Press(Middle, source: 1);
        InputQueue.Press(Middle + new Vector2(100, 0), source: 2);
        // The second finger goes from 100 to the right of the first to 150 below it. The gap grows
        // by 50 and the line between them makes a quarter turn clockwise, which gives the negative
        // sign; the expected turn is about -141.37.
        InputQueue.Move(Middle + new Vector2(0, -150), source: 2);
        _engine.Step(3);

        Assert.Empty(_heard);
        Assert.Equal(50, spread);
        Assert.Equal(-90 * MathF.PI / 2, turn, 2);
    }

    [Fact]
    public void A_newer_handler_replaces_the_older_and_can_wake_later()
    {
        Listen(new TouchManagerSettings());
        var older = TouchInputHandler.INSTANCE!;
        new SceneObject("newer").Add<TouchInputHandler>().SetActiveWithDelay(true, 1);

        // Takes just over 0.5 s, so it ends before the newer handler wakes at 1 s, while the older
        // one is already gone.
        Stroke(Middle, Middle, 0.5f);
        Assert.Empty(_heard);
        Assert.False(older.StillExists());

        _engine.Advance(1);
        // Nothing has subscribed again, so listeners added before the change of handler must still
        // be reached through the new one.
        Stroke(Middle, Middle, 0.5f);
        Assert.Equal(["down", "release", "up"], _heard);
    }

    private TouchManager Listen(TouchManagerSettings settings)
    {
        // The settings are handed over while the component is being added, so they are in place
        // before Initialise runs and TOUCH_MANAGER is read.
        new SceneObject("touch").Add<TouchInputHandler>(handler => handler.Settings = settings).Initialise();
        var touches = TouchInputHandler.TOUCH_MANAGER;
        touches.OnTouchDown += _ => _heard.Add("down");
        touches.OnTouchUpNoDrag += _ => _heard.Add("release");
        touches.OnTouchUpAfterDrag += _ => _heard.Add("drag");
        touches.OnTap += _ => _heard.Add("tap");
        touches.OnTouchUp += _ => _heard.Add("up");
        touches.onSwipe += swipe => _heard.Add($"{swipe.direction}");
        return touches;
    }

    /// <summary>
    /// Press and move are queued together, so the pointer is at its goal from the start and rests
    /// there for the given seconds. The two frames after the release let its events arrive before
    /// the caller looks at _heard.
    /// </summary>
    private void Stroke(Vector2 from, Vector2 to, float seconds)
    {
        InputQueue.Press(from);
        InputQueue.Move(to);
        _engine.Advance(seconds);
        InputQueue.Release(to);
        _engine.Step(2);
    }
}
