namespace Newel.Engine;

/// <summary>An invisible rectangle for the pointer to land on; it costs nothing to draw.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => ReceivesPointer = true;

    public override void Draw(UiPainter painter)
    {
    }
}
