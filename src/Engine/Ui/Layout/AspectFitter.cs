namespace Newel.Engine;

/// <summary>Which side of a rectangle an aspect fitter works out from the other.</summary>
public enum AspectMode
{
    WidthFromHeight,
    HeightFromWidth,
}

/// <summary>Keeps its rectangle in a fixed proportion.</summary>
public sealed class AspectFitter : LayoutDriver
{
    public AspectMode Mode;

    /// <summary>Width over height.</summary>
    public float Ratio = 1;

    internal override void Apply(Axis axis)
    {
        if (Mode == AspectMode.WidthFromHeight)
        {
            Rect.SetSize(Axis.Horizontal, Rect.Size.Y * Ratio);
        }
        else
        {
            Rect.SetSize(Axis.Vertical, Rect.Size.X / Ratio);
        }
    }
}
