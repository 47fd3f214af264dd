namespace Newel.Engine;

/// <summary>Something a canvas draws in a UI rectangle, and that the pointer can land on.</summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;

    /// <summary>Whether the pointer lands on this graphic. Off by default, so that decoration never steals a tap.</summary>
    public bool ReceivesPointer;

    /// <summary>An optional look: a grey material drains the graphic's colours.</summary>
    public Material? Material;

    /// <summary>Draws in the space of the graphic's own rectangle. Never called when there is no window.</summary>
    public abstract void Draw(UiPainter painter);
}
