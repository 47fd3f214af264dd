using DrumvaleTools.MobileDebugger;

namespace Newel.Tests.Debugger;

/// <summary>Operates the debugger window as a developer does: by pointer and keyboard.</summary>
internal sealed class Overlay(TestEngine engine)
{
    public MobileDebuggerGUI Window { get; } = Stage.Find<MobileDebuggerGUI>()!;

    /// <summary>The sample scene, with the window open.</summary>
    public static TestEngine Sample(Func<Machine, Machine>? configure = null)
    {
        var engine = new TestEngine(firstScene: "samples/debugger", configure: configure);
        engine.Step(5);
        return engine;
    }

    public void Tap(SceneEntity widget, float across = 0.5f, float up = 0.5f)
    {
        var area = widget.Rect.ScreenArea();
        InputQueue.Click(area.Min + area.Size * new Vector2(across, up));
        engine.Step(4);
    }

    /// <summary>Unfolds the panel that has the member, and no other, and gives its widget.</summary>
    public T Widget<T>(string member) where T : Agent
    {
        var agent = Window.Panels.SelectMany(panel => panel.agents).Single(agent => agent.Field == member);
        foreach (var panel in Window.Panels)
            panel.Fold(true);
        engine.Step(2);
        Tap(agent.Minion!.Title);
        return Assert.IsType<T>(agent);
    }

    public void Run(string command) => Tap(Widget<MethodAgent>(command).ExecuteButton);

    public void Type(TextField field, string text)
    {
        Tap(field);
        Stroke(Key.End);
        foreach (var _ in field.Text)
            Stroke(Key.Backspace);
        InputQueue.Type(text);
        engine.Step(field.Text.Length + 3);
        Stroke(Key.Enter);
        engine.Step(3);
    }

    private static void Stroke(Key key)
    {
        InputQueue.KeyDown(key);
        InputQueue.KeyUp(key);
    }
}
