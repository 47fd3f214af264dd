namespace Newel.Engine;

/// <summary>Makes its rectangle as wide, or as tall, as its contents need.</summary>
public sealed class SizeFitter : LayoutDriver
{
    public bool Width;
    public bool Height;

    internal override void Apply(Axis axis)
    {
        if (axis == Axis.Horizontal ? Width : Height)
        {
            Rect.SetSize(axis, UiLayout.PreferredSize(Rect, axis));
        }
    }
}
