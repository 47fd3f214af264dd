namespace DrumvaleTools.Menus.Transitions;

/// <summary>Colours the whole screen except its own rectangle: the part of the curtain that lies around the hole.</summary>
public sealed class Surround : Graphic
{
    private const float Reach = 10_000;

    /// <summary>It reaches this far into the rectangle, so that no seam shows.</summary>
    private const float Overlap = 1;

    public override void Draw(UiPainter painter)
    {
        var (min, max) = (Rect.Area.Min + new Vector2(Overlap), Rect.Area.Max - new Vector2(Overlap));
        painter.Quad(Area.Between(new(-Reach, -Reach), new(Reach, min.Y)), Atlas.White, Color);
        painter.Quad(Area.Between(new(-Reach, max.Y), new(Reach, Reach)), Atlas.White, Color);
        painter.Quad(Area.Between(new(-Reach, -Reach), new(min.X, Reach)), Atlas.White, Color);
        painter.Quad(Area.Between(new(max.X, -Reach), new(Reach, Reach)), Atlas.White, Color);
    }
}
