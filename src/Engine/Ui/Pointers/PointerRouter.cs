namespace Newel.Engine;

/// <summary>The UI's event system. While one runs with a <see cref="PointerModule"/>, fingers reach the controls.</summary>
public sealed class PointerRouter : Component
{
    private static readonly List<PointerRouter> Running = [];

    /// <summary>The router in charge: the one that has been running longest.</summary>
    public static PointerRouter? Current => Running.Count > 0 ? Running[0] : null;

    /// <summary>Whether a graphic would take a tap at a screen pixel.</summary>
    public static bool IsOverUi(Vector2 screenPoint) => Raycaster.FindAt(screenPoint) is not null;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    [Startup(StartupPhase.Reset)]
    private static void ResetStatics() => Running.Clear();
}
