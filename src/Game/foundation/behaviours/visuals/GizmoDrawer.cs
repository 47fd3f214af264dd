/// <summary>Marks a place for authoring tools to draw; it does nothing in the game.</summary>
public sealed class GizmoDrawer : Component;
