namespace Newel.Playtest;

/// <summary>
/// The coin that the home screen shows, redrawn at every bound of a picture: as many parts as it may draw, each a ring of
/// dashes as fine as a number can give them, under a view box that scales them up, and as many filter effects as it may
/// paint, each as wide as a number can make it, on a part as large. The screens' other pictures follow, as far as the share
/// has room for.
/// </summary>
internal sealed class WorstPictures : WorstPiece
{
    /// <summary>Shown on the home screen, in the wallet.</summary>
    private const string Shown = "ui/icons/coin.svg";

    public override string Kind => "pictures";

    public override void Write(WorstFolder folder, Share share)
    {
        var parts = Use("Picture.MaxDrawnParts", Bound.Of(typeof(Picture), "MaxDrawnParts"));
        var effects = Use("Picture.MaxFilterEffects", Bound.Of(typeof(Picture), "MaxFilterEffects"));
        Unbounded.Add("dashes per path: none yet; each ring is dashed every 0.0002 of a unit, under a view box 0.0001 wide");
        Unbounded.Add("filter reach and painted area: none yet; each blur is 1e6 wide, on a rect 1e30 wide");
        string Picture(int rings) =>
            "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"128\" height=\"128\""
            + " viewBox=\"0 0 0.0001 0.0001\">\n"
            + $"<filter id=\"f\">{string.Concat(Enumerable.Repeat("<feGaussianBlur stdDeviation=\"1e6\"/>", effects))}</filter>\n"
            + "<rect width=\"1e30\" height=\"1e30\" filter=\"url(#f)\"/>\n"
            + "<defs><circle id=\"c\" r=\"60\" fill=\"none\" stroke=\"#000\" stroke-dasharray=\"0.0002\"/></defs>\n"
            + string.Concat(Enumerable.Repeat("<use xlink:href=\"#c\"/>\n", rings))
            + "</svg>\n";

        var rings = ContentProbe.Largest(folder.Root, parts, count =>
            new Dictionary<string, string> { [Shown] = Picture(count) });
        Bounds["rings drawn, as taken"] = rings;
        string[] shown = [Shown, .. folder.Files("ui", "*.svg").Where(file => file != Shown)];
        var text = Picture(rings);
        WriteCopies(folder, share, copy => shown[copy], _ => text, most: shown.Length);
    }
}
