namespace Newel.Engine;

/// <summary>Holds a scene's graphs and, every frame, walks all followers over the first.</summary>
public sealed class NavigationSystem : Component
{
    public NavigationGraph[] Graphs = [new()];

    public static NavigationSystem? Active { get; private set; }

    internal static Crowd Crowd { get; private set; } = new();

    /// <summary>Makes each graph's forced bounds its walkable volume.</summary>
    public void Scan(params ReadOnlySpan<NavigationGraph> graphs)
    {
        foreach (var graph in graphs)
        {
            graph.Scan();
        }
    }

    protected override void OnEnable() => Active = this;

    protected override void OnDisable() => Active = Active == this ? null : Active;

    [Startup(StartupPhase.Reset)]
    private static void Reset()
    {
        Active = null;
        Crowd = new Crowd();
        FrameLoop.Add(FrameStage.Navigation, Step);
    }

    private static void Step()
    {
        if (Active is { Graphs: [var graph, ..] } && FrameTime.Delta > 0)
        {
            Crowd.Move(graph, FrameTime.Delta);
        }
    }
}
