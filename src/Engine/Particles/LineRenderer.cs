using System.Runtime.InteropServices;

namespace Newel.Engine;

/// <summary>A band through points that its owner sets, in world space: a beam or a chain.</summary>
public sealed class LineRenderer : StripRenderer
{
    public List<Vector3> Points = [default, default];

    /// <summary>When above 0, the picture is repeated along the line at about this length, as the links of a chain.</summary>
    public float LinkLength;

    /// <summary>Points that are added lie at the origin until they are set.</summary>
    public int PointCount
    {
        get => Points.Count;
        set
        {
            var before = Points.Count;
            CollectionsMarshal.SetCount(Points, value);
            CollectionsMarshal.AsSpan(Points)[Math.Min(before, value)..].Clear();
        }
    }

    protected override int Count => Points.Count;

    public void SetPoint(int index, Vector3 position) => Points[index] = position;

    protected override (Vector3 Position, float Share) PointAt(int index) => (Points[index], (float)index / (Count - 1));

    private protected override void DrawSegment(DrawList list, in AtlasRegion region, in Rung from, in Rung to)
    {
        if (LinkLength <= 0)
        {
            base.DrawSegment(list, region, from, to);
            return;
        }

        var links = Math.Max(1, (int)MathF.Round(Vector3.Distance(from.Middle, to.Middle) / LinkLength));
        for (var i = 0f; i < links; i++)
            DrawPiece(list, region, from.Towards(to, i / links), from.Towards(to, (i + 1) / links), 0, 1);
    }
}
