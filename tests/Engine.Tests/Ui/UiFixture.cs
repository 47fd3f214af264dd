/*
 * Loads an inline screen into a test engine and drives it with queued taps and drags. The
 * constructor adds the pointer router and module first, clones the screen and steps once, so
 * layout is ready when a test reads it.
 */
namespace Newel.Tests;

/// <summary>One screen, written inline, under a running pointer router.</summary>
internal sealed class UiFixture : TestEngine
{
    /// <param name="children">The screen's <c>children:</c> mapping.</param>
    public UiFixture(string children) : base([("screen", $"base: ui/kit/screen\nchildren:\n{Indent(children)}")])
    {
        var router = new SceneObject("Router");
        router.Add<PointerRouter>();
        router.Add<PointerModule>();
        Screen = Assets.Load<Template>("screen").Root.Clone();
        Step();
    }

    public SceneObject Screen { get; }

    public UiRect this[string path] => (UiRect)Screen.Transform.Find(path)!;

    public void Tap(UiRect rect) => Tap(rect.ScreenCentre());

    public void Tap(Vector2 point)
    {
        InputQueue.Click(point);
        Step(2);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        InputQueue.Press(from);
        // Eleven moves, one to a step, from the start point to the end point inclusive.
        for (var i = 0; i <= 10; i++)
        {
            InputQueue.Move(Vector2.Lerp(from, to, i / 10f));
            Step();
        }

        InputQueue.Release(to);
        Step();
    }

    /// <summary>
    /// Nests each line of the caller's YAML under the children key.
    /// </summary>
    private static string Indent(string text) => "  " + text.Replace("\n", "\n  ");
}
