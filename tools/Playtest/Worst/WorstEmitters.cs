using System.Text.RegularExpressions;

namespace Newel.Playtest;

/// <summary>
/// Every particle emitter of the game's own effects, at the most particles, bursts and life that an emitter may ask for,
/// and a rate as high as a number can be: the effects of a run all play them.
/// </summary>
internal sealed partial class WorstEmitters : WorstPiece
{
    public override string Kind => "emitters";

    public override void Write(WorstFolder folder, Share share)
    {
        var count = Use("CountAttribute.Most", CountAttribute.Most);
        var life = UseReal("SecondsAttribute.Most", SecondsAttribute.Most);
        var flock = typeof(ParticleEmitter).Assembly.GetType("Newel.Engine.ParticleFlock")!;
        Use("ParticleFlock.MostParticles", Bound.Of(flock, "MostParticles"));
        Use("ParticleFlock.MostParticlesTogether", Bound.Of(flock, "MostParticlesTogether"));
        Unbounded.Add("an emitter's Rate: none but the particles alive, each emitter's and all together; set to 1e30");
        var worst = $"Count: {count}\nBursts: {count}\nRate: 1e30\nLife: [{Number(life)}, {Number(life)}]\n";
        var (bytes, entries) = (0L, 0);
        foreach (var file in folder.Files("effects", "*.yaml"))
        {
            var text = folder.Read(file);
            if (!text.Contains("type: ParticleEmitter", StringComparison.Ordinal))
                continue;
            var changed = Keys().Replace(text, "") + worst;
            var (moreBytes, moreEntries) = folder.CostOf(file, changed);
            if (bytes + moreBytes > share.Bytes || entries + moreEntries > share.Entries
                || !ContentProbe.Accepts(folder.Root, new Dictionary<string, string> { [file] = changed }))
            {
                continue;
            }

            folder.Write(file, changed);
            (bytes, entries) = (bytes + moreBytes, entries + moreEntries);
            FilesWritten++;
        }
    }

    [GeneratedRegex(@"^(Count|Bursts|Rate|Life):.*\n", RegexOptions.Multiline)]
    private static partial Regex Keys();
}
