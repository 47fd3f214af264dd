namespace Newel.Playtest;

/// <summary>
/// The coin that the home screen shows, redrawn at every bound of a picture: as many parts as it may draw, each a ring of
/// dashes as fine as it may be dashed, under a view box that scales them up, and as many filter effects as it may paint,
/// each reaching as far as it may, on a part as large as it may be. The screens' other pictures follow, as far as the share
/// has room for.
/// </summary>
internal sealed class WorstPictures : WorstPiece
{
    /// <summary>Shown on the home screen, in the wallet.</summary>
    private const string Shown = "ui/icons/coin.svg";

    /// <summary>How many halvings below the costliest numbers that are tried, each of which the game may refuse.</summary>
    private const int Halvings = 30;

    /// <summary>The costliest numbers tried: they are far past what any picture needs, where a bound should stop them.</summary>
    private const double FinestDash = 0.0002, WidestBlur = 1e6, WidestPart = 1e30;

    public override string Kind => "pictures";

    public override void Write(WorstFolder folder, Share share)
    {
        var parts = Use("Picture.MaxDrawnParts", Bound.Of(typeof(Picture), "MaxDrawnParts"));
        var effects = Use("Picture.MaxFilterEffects", Bound.Of(typeof(Picture), "MaxFilterEffects"));

        // Each cost is raised as far as the game takes it, the others held low: first the dashes, then how many rings, then
        // the reach of the blurs, then the size of what they blur.
        var (dash, rings, blur, part) = (FinestDash * Math.Pow(2, Halvings), 1, WidestBlur / Math.Pow(2, Halvings), 1.0);
        string Picture() =>
            "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"128\" height=\"128\""
            + " viewBox=\"0 0 0.0001 0.0001\">\n"
            + $"<filter id=\"f\">{string.Concat(Enumerable.Repeat($"<feGaussianBlur stdDeviation=\"{Number(blur)}\"/>", effects))}</filter>\n"
            + $"<rect width=\"{Number(part)}\" height=\"{Number(part)}\" filter=\"url(#f)\"/>\n"
            + $"<defs><circle id=\"c\" r=\"60\" fill=\"none\" stroke=\"#000\" stroke-dasharray=\"{Number(dash)}\"/></defs>\n"
            + string.Concat(Enumerable.Repeat("<use xlink:href=\"#c\"/>\n", rings))
            + "</svg>\n";
        int Largest(int most, Action<int> set) => ContentProbe.Largest(folder.Root, most, value =>
        {
            set(value);
            return new Dictionary<string, string> { [Shown] = Picture() };
        });

        var finer = Largest(Halvings, halvings => dash = FinestDash * Math.Pow(2, Halvings - halvings));
        dash = FinestDash * Math.Pow(2, Halvings - finer);
        rings = Math.Max(Largest(parts, count => rings = count), 1);
        var wider = Largest(Halvings, halvings => blur = WidestBlur / Math.Pow(2, Halvings - halvings));
        blur = WidestBlur / Math.Pow(2, Halvings - wider);
        var larger = Largest(Halvings, halvings => part = WidestPart / Math.Pow(2, Halvings - halvings));
        part = WidestPart / Math.Pow(2, Halvings - larger);
        Bounds["dash, as taken"] = dash;
        Bounds["rings drawn, as taken"] = rings;
        Bounds["blur's stdDeviation, as taken"] = blur;
        Bounds["blurred rect's side, as taken"] = part;
        if (finer == Halvings)
            Unbounded.Add($"dashes per path: none yet, stopped at a dash of {Number(FinestDash)} under a view box 0.0001 wide");
        if (wider == Halvings)
            Unbounded.Add($"filter reach: none yet, stopped at a blur of {Number(WidestBlur)}");
        if (larger == Halvings)
            Unbounded.Add($"painted area: none yet, stopped at a rect {Number(WidestPart)} wide");

        string[] shown = [Shown, .. folder.Files("ui", "*.svg").Where(file => file != Shown)];
        var text = Picture();
        WriteCopies(folder, share, copy => shown[copy], _ => text, most: shown.Length);
    }
}
