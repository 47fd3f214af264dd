namespace Newel.Engine;

/// <summary>Something that cameras draw while it is enabled. Overrides of the enable and disable hooks call the base.</summary>
public abstract class Drawable : Component
{
    /// <summary>Among see-through things, a higher order is drawn later, whatever the distance.</summary>
    public int SortingOrder;

    public virtual DrawPhase Phase => DrawPhase.Blended;

    /// <summary>True for what no camera sees: it is drawn last, with positions in screen pixels.</summary>
    public virtual bool DrawsOnScreen => false;

    /// <summary>A box round all that is drawn. Without one, the drawable is never culled.</summary>
    public virtual Bounds? WorldBounds => null;

    /// <summary>Breaks ties: what was enabled later is drawn later.</summary>
    internal long Serial { get; private set; }

    public virtual bool IsSeenBy(Camera camera) => camera.CullingMask.Contains(Owner.Layer);

    /// <summary>Called once for each camera that sees the drawable. It must not enable or disable anything.</summary>
    public abstract void Draw(DrawList list);

    protected override void OnEnable() => Serial = Drawing.Add(this);

    protected override void OnDisable() => Drawing.Remove(this);
}
