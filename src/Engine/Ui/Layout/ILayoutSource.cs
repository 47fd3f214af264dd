namespace Newel.Engine;

/// <summary>A direction of layout; its value indexes a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>A component that knows how much room its rectangle needs. Heights are asked once widths are settled.</summary>
public interface ILayoutSource
{
    float PreferredSize(Axis axis);
}
