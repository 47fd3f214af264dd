namespace Newel.Playtest;

/// <summary>
/// The coin that the home screen shows, redrawn at every bound of a picture at once: a filter that paints as much as filters
/// may, a ring of as many dashes as a picture may paint, their strokes as wide as the dashes may span together, and as many
/// small parts as a picture may draw, as large as the area that parts may paint together allows. The screens' other
/// pictures follow, as far as the share has room for.
/// </summary>
internal sealed class WorstPictures : WorstPiece
{
    /// <summary>Shown on the home screen, in the wallet.</summary>
    private const string Shown = "ui/icons/coin.svg";

    /// <summary>The picture's side, in its own units: a stroke is a unit wide where none is set.</summary>
    private const double Side = 128;

    /// <summary>The steps that a width or a reach is probed in, in the picture's units.</summary>
    private const double Step = Side * 1e-5;

    /// <summary>The side of each small part, in the picture's units: each paints a hundredth of the picture.</summary>
    private const double Small = Side / 10;

    private const double Radius = Side * 0.45;

    public override string Kind => "pictures";

    public override void Write(WorstFolder folder, Share share)
    {
        var parts = Use("Picture.MaxDrawnParts", Bound.Of(typeof(Picture), "MaxDrawnParts"));
        Use("Picture.MaxFilterEffects", Bound.Of(typeof(Picture), "MaxFilterEffects"));
        var dashes = Use("Picture.MaxDashes", Bound.Of(typeof(Picture), "MaxDashes"));
        Use("Picture.MostPaintedArea", Bound.Of(typeof(Picture), "MostPaintedArea"));
        Use("Picture.MostDashWidth", Bound.Of(typeof(Picture), "MostDashWidth"));

        // One blur paints as much as five: the area that the effects paint together is bounded, and five reach nowhere.
        var (blur, rings, stroke, squares) = (0, 1, 1, 0);
        var circumference = 2 * Math.PI * Radius;
        string Picture() =>
            "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"128\" height=\"128\""
            + $" viewBox=\"0 0 {Number(Side)} {Number(Side)}\">\n"
            + $"<filter id=\"f\"><feGaussianBlur stdDeviation=\"{Number(blur * Step / 3)}\"/></filter>\n"
            + $"<rect width=\"{Number(Step)}\" height=\"{Number(Step)}\" filter=\"url(#f)\"/>\n"
            + $"<defs><circle id=\"c\" cx=\"{Number(Side / 2)}\" cy=\"{Number(Side / 2)}\" r=\"{Number(Radius)}\" fill=\"none\" stroke=\"#000\""
            + $" stroke-width=\"{Number(stroke * Step)}\" stroke-dasharray=\"{Number(circumference / (2 * rings))}\"/>"
            + $"<rect id=\"s\" width=\"{Number(Small)}\" height=\"{Number(Small)}\"/></defs>\n"
            + "<use xlink:href=\"#c\"/>\n"
            + string.Concat(Enumerable.Repeat("<use xlink:href=\"#s\"/>\n", squares))
            + "</svg>\n";
        int Largest(int most, Action<int> set) => ContentProbe.Largest(folder.Root, most, value =>
        {
            set(value);
            return new Dictionary<string, string> { [Shown] = Picture() };
        });

        // Each cost is raised as far as the game takes it, the ones before it held: the reach of the blur, the dashes, the
        // width of their strokes, then how many parts are drawn.
        blur = Largest((int)(Side / Step), value => blur = value);
        rings = Math.Max(Largest(dashes, value => rings = value), 1);
        stroke = Math.Max(Largest((int)(Side / Step), value => stroke = value), 1);
        squares = Largest(parts, value => squares = value);
        Bounds["blur's reach, as taken, sides"] = blur * Step / Side;
        Bounds["dashes of the ring, as taken"] = rings;
        Bounds["dashes' stroke, as taken, sides"] = stroke * Step / Side;
        Bounds["dashes' span, sides"] = rings * stroke * Step / Side;
        Bounds["small parts drawn, as taken"] = squares;
        Bounds["area painted by the small parts, pictures"] = squares * Small * Small / (Side * Side);

        string[] shown = [Shown, .. folder.Files("ui", "*.svg").Where(file => file != Shown)];
        var text = Picture();
        WriteCopies(folder, share, copy => shown[copy], _ => text, most: shown.Length);
    }
}
