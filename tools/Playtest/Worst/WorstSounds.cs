namespace Newel.Playtest;

/// <summary>
/// Sounds as long as a sound may last, each clip of as many layers of as many notes, all sounding at once, as its file may
/// hold. The game's own sounds become such sounds, so that the screens and the fight play them, and as many more files as
/// the share has room for are read by the launch's check. All are made when read, as the game does with sound.
/// </summary>
internal sealed class WorstSounds : WorstPiece
{
    public override string Kind => "sounds";

    public override void Write(WorstFolder folder, Share share)
    {
        var seconds = UseReal("SecondsAttribute.Most", SecondsAttribute.Most);
        var notes = Use("ContentBounds.LongestList", ContentBounds.LongestList);
        Use("ContentBounds.MostValues", ContentBounds.MostValues);
        string Sound(int layers) =>
            "base: sounds/kit/effect\nAudioClips:\n  - Layers:\n"
            + $"      - &layer {{Wave: Sine, Length: {Number(seconds)}, NoteGap: 0, Notes: [{string.Join(", ", Enumerable.Repeat("0", notes))}]}}\n"
            + string.Concat(Enumerable.Repeat("      - *layer\n", layers - 1));

        // How many layers a clip may have is what its file may hold: the values of its notes, each alias counted whole.
        var layers = ContentProbe.Largest(folder.Root, ContentBounds.LongestList, count =>
            new Dictionary<string, string> { ["worst/sounds/probe.yaml"] = Sound(count) });
        Bounds["layers of a clip, as taken"] = layers;
        Unbounded.Add("the audio that all sounds make together, and layers × notes × length: none yet");
        var text = Sound(Math.Max(layers, 1));
        var played = folder.Files("sounds", "*.yaml").Where(file => folder.Read(file).Contains("AudioClips:", StringComparison.Ordinal))
            .ToDictionary(file => file, _ => text);
        var bytes = played.Keys.Sum(file => folder.CostOf(file, text).Bytes);
        if (bytes <= share.Bytes && ContentProbe.Accepts(folder.Root, played))
        {
            foreach (var file in played.Keys)
                folder.Write(file, text);
            FilesWritten += played.Count;
            share = share with { Bytes = share.Bytes - bytes };
        }

        WriteCopies(folder, share, copy => $"worst/sounds/{copy}.yaml", _ => text);
    }
}
