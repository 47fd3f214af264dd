namespace Newel.Engine;

/// <summary>A component that sizes or places rectangles, at the end of every frame.</summary>
public abstract class LayoutDriver : Component
{
    /// <summary>Writes only what differs, so that a settled layout costs next to nothing.</summary>
    internal abstract void Apply(Axis axis);

    protected override void OnEnable() => UiLayout.Drivers.Add(this);

    protected override void OnDisable() => UiLayout.Drivers.Remove(this);
}
