/*
 * Finds, for each world file, the largest whole factor by which its enemy counts can be multiplied
 * and still be taken, then writes the file scaled by it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Newel.Playtest;

/// <summary>Every wave of every world, its enemies multiplied as far as a wave may send them.</summary>
internal sealed partial class WorstWaves : WorstPiece
{
    public override string Kind => "waves";

    public override void Write(WorstFolder folder, Share share)
    {
        var most = Use("SpawnWave.MostEnemies", Bound.Of(Bound.GameType("Gameplay.SpawnWave"), "MostEnemies"));
        Use("CountAttribute.Most", CountAttribute.Most);
        foreach (var file in folder.Files("settings/combat", "world_*.yaml"))
        {
            var text = folder.Read(file);
            // Scales from the text as read, so tried factors don't compound: at factor 4, "Count:
            // 3" becomes "Count: 12".
            string Times(int factor) => EnemyCount().Replace(text, found =>
                found.Groups[1].Value + (int.Parse(found.Groups[2].Value, CultureInfo.InvariantCulture) * factor).ToString(CultureInfo.InvariantCulture));
            var factor = ContentProbe.Largest(folder.Root, most, factor => new Dictionary<string, string> { [file] = Times(factor) });
            Bounds[$"{file}: enemies multiplied by, as taken"] = factor;
            // A factor of 1 changes no count; the path ignores the copy, so more than one would
            // land on the same file.
            if (factor > 1)
                WriteCopies(folder, share, _ => file, _ => Times(factor), most: 1);
        }
    }

    /// <summary>
    /// Matches only a Count straight after its Enemy; other spellings keep their number.
    /// </summary>
    [GeneratedRegex(@"(Enemy: \w+, Count: )(\d+)")]
    private static partial Regex EnemyCount();
}
