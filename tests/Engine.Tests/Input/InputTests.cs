/*
 * Checks how queued input events turn into the touches and keys that each frame shows. Tests fill
 * InputQueue before any frame runs, then step the engine and gather what Input reports, mostly
 * through Watch.
 */
using static Newel.Engine.TouchPhase;

namespace Newel.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Two_clicks_inside_one_frame_are_both_seen_whole_and_where_they_were_made()
    {
        InputQueue.Click(new Vector2(10, 10));
        InputQueue.Click(new Vector2(90, 10));

        var seen = Watch(5).Select(touch => (touch.Phase, touch.Position.X));

        Assert.Equal([(Began, 10), (Ended, 10), (Began, 90), (Ended, 90)], seen);
    }

    [Fact]
    public void The_moves_of_one_frame_add_up_and_hovering_is_no_touch()
    {
        InputQueue.Move(new Vector2(5, 5));
        Assert.Empty(Watch(1));

        InputQueue.Press(Vector2.Zero);
        InputQueue.Move(new Vector2(3, 0));
        InputQueue.Move(new Vector2(3, 4));

        // The moves add up as vectors: (3, 0) and (3, 4 less 0) are steps between positions, so
        // the touch goes from (0, 0) to (3, 4), a length of 5. The earlier hover at (5, 5) leaves
        // no delta on the press.
        Assert.Equal([(Began, 0), (Moved, 5), (Stationary, 0)], Watch(3).Select(touch => (touch.Phase, touch.Delta.Length())));
    }

    [Fact]
    public void A_new_finger_takes_the_lowest_free_id()
    {
        InputQueue.Press(default, source: 700);
        InputQueue.Press(default, source: 800);
        InputQueue.Release(default, source: 700);
        _engine.Step(2);

        InputQueue.Press(default, source: 900);

        // Source 700 had id 0 and gave it back, so 900 takes it. The finger still held comes first
        // in the list, though its id is higher.
        Assert.Equal([(1, Stationary), (0, Began)], Watch(1).Select(touch => (touch.FingerId, touch.Phase)));
    }

    [Fact]
    public void Losing_focus_cancels_a_held_touch_and_its_late_release_is_ignored()
    {
        InputQueue.Press(default);
        InputQueue.CancelAll();
        InputQueue.Release(default);

        Assert.Equal([Began, Cancelled], Watch(4).Select(touch => touch.Phase));
    }

    [Fact]
    public void Every_press_of_a_key_counts_once_and_its_repeats_only_as_strokes()
    {
        InputQueue.KeyDown(Key.Space);
        InputQueue.KeyUp(Key.Space);
        InputQueue.KeyDown(Key.Space);
        InputQueue.KeyDown(Key.Space);
        var (presses, strokes) = (0, 0);

        // WasPressed can add only one press a frame, so the two queued presses need separate
        // frames to be counted. The second KeyDown in a row is a repeat: a stroke, but no press.
        for (var frame = 0; frame < 4; frame++)
        {
            _engine.Step();
            presses += Input.WasPressed(Key.Space) ? 1 : 0;
            strokes += Input.KeyStrokes.Length;
        }

        Assert.Equal((2, 3), (presses, strokes));
    }

    private List<Touch> Watch(int frames)
    {
        var touches = new List<Touch>();
        for (var frame = 0; frame < frames; frame++)
        {
            _engine.Step();
            touches.AddRange(Input.Touches);
        }

        return touches;
    }
}
