namespace Newel.Engine;

/// <summary>Runs the layouts: all widths from the top down, then all heights, since wrapped text needs its width first.</summary>
public static class UiLayout
{
    internal static readonly List<LayoutDriver> Drivers = [];

    /// <summary>Lays a rectangle and everything below it out now, without waiting for the end of the frame.</summary>
    public static void Rebuild(UiRect rect)
    {
        Apply(rect, Axis.Horizontal);
        Apply(rect, Axis.Vertical);
    }

    /// <summary>The room a rectangle asks for: what its layout item says, else what its contents need, else its size.</summary>
    public static float PreferredSize(UiRect rect, Axis axis)
    {
        var index = (int)axis;
        if (rect.Get<LayoutItem>() is { Enabled: true } item && item.PreferredSize[index] >= 0)
        {
            return item.PreferredSize[index];
        }

        float? largest = null;
        var components = rect.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutSource source && components[i].Enabled)
            {
                largest = MathF.Max(largest ?? 0, source.PreferredSize(axis));
            }
        }

        return largest ?? rect.Size[index];
    }

    /// <summary>Gives a rectangle a length along one axis, whatever its anchors.</summary>
    public static void SetSize(this UiRect rect, Axis axis, float size)
    {
        var growth = size - rect.Size[(int)axis];
        if (MathF.Abs(growth) > 0.001f)
        {
            rect.SizeDelta += axis == Axis.Horizontal ? new Vector2(growth, 0) : new Vector2(0, growth);
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatics()
    {
        Drivers.Clear();
        FrameLoop.Add(FrameStage.Layout, RebuildAll);
    }

    private static void RebuildAll()
    {
        Canvas.PlaceAll();
        foreach (var driver in Drivers)
        {
            if (IsOutermost(driver))
            {
                Rebuild(driver.Rect);
            }
        }
    }

    private static bool IsOutermost(LayoutDriver driver)
    {
        for (var above = driver.Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<LayoutDriver>() is { Enabled: true })
            {
                return false;
            }
        }

        return true;
    }

    private static void Apply(UiRect rect, Axis axis)
    {
        // A rectangle takes its own size before its group shares that size out.
        var components = rect.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutDriver { Enabled: true } fitter and not LayoutGroup)
            {
                fitter.Apply(axis);
            }
        }

        if (rect.Get<LayoutGroup>() is { Enabled: true } group)
        {
            group.Apply(axis);
        }

        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is UiRect { Owner.IsActiveSelf: true } child)
            {
                Apply(child, axis);
            }
        }
    }
}
