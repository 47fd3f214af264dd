namespace Newel.Engine;

/// <summary>Where the block of a text's lines stands between the top and the bottom of its box.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
