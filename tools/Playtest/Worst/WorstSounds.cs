namespace Newel.Playtest;

/// <summary>
/// The game's own sounds, each made a clip of one layer of notes sounding at once, all of them as long and of as many notes
/// as the sounds read together may hold and be made of: the screens and the fight play them, and the launch makes them all.
/// </summary>
internal sealed class WorstSounds : WorstPiece
{
    public override string Kind => "sounds";

    public override void Write(WorstFolder folder, Share share)
    {
        var longest = UseReal("SecondsAttribute.Most", SecondsAttribute.Most);
        var held = Use("SoundClip.MostHeldSeconds", SoundClip.MostHeldSeconds);
        var made = Use("SoundClip.MostMadeSeconds", SoundClip.MostMadeSeconds);
        var most = Use("ContentBounds.LongestList", ContentBounds.LongestList);
        string Sound(int milliseconds, int notes) =>
            "base: sounds/kit/effect\nAudioClips:\n  - Layers:\n"
            + $"      - {{Wave: Sine, Length: {Number(milliseconds / 1000.0)}, NoteGap: 0, Notes: [{string.Join(", ", Enumerable.Repeat("0", notes))}]}}\n";

        // Every clip that the game reads counts to the totals, so all are probed together: first as long as the seconds held
        // allow, with as many notes as the seconds made would allow of that, then as many notes as they take.
        var played = folder.Files("sounds", "*.yaml").Where(file => folder.Read(file).Contains("AudioClips:", StringComparison.Ordinal)).ToArray();
        IReadOnlyDictionary<string, string> All(int milliseconds, int notes) => played.ToDictionary(file => file, _ => Sound(milliseconds, notes));
        var ratio = Math.Max(made / held, 1);
        var length = ContentProbe.Largest(folder.Root, (int)(longest * 1000), ms => All(ms, ratio), whole: true);
        var notes = ContentProbe.Largest(folder.Root, most, count => All(Math.Max(length, 1), count), whole: true);
        Bounds["clips, each a sound's"] = played.Length;
        Bounds["seconds of each clip, as taken"] = length / 1000.0;
        Bounds["notes of each clip, as taken"] = notes;
        Bounds["seconds held together"] = played.Length * length / 1000.0;
        Bounds["seconds of notes made together"] = played.Length * length * notes / 1000.0;
        var text = Sound(Math.Max(length, 1), Math.Max(notes, 1));
        WriteCopies(folder, share, copy => played[copy], _ => text, most: played.Length);
    }
}
