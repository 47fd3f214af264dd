namespace Newel.Engine;

/// <summary>A sound, kept as the recipe it is synthesised from.</summary>
public sealed class SoundClip : Asset, ILoadHook
{
    internal const int Echoes = 4;

    /// <summary>
    /// The most seconds of sound that all the clips read may hold together, each as long as it lasts: each is kept made, at
    /// about 176 KB a second. The game's own hold about 40 s.
    /// </summary>
    public const int MostHeldSeconds = 300;

    /// <summary>
    /// The most seconds of notes that all the clips read may be made of together, every note of every layer counted at its
    /// whole length however it overlaps the others: making a second of notes takes a few milliseconds, and a sound of
    /// bounded length can still hold many layers of many notes. The game's own are made of about 100 s.
    /// </summary>
    public const int MostMadeSeconds = 600;

    private const int Rate = SoundMixer.SampleRate;

    // Counted as each clip is read, whether or not it is made, so that the check refuses what the game would.
    private static long _held;
    private static long _made;

    public List<SoundLayer> Layers = [];

    /// <summary>Every clip is brought to one common level; this is its share of that level.</summary>
    public float Loudness = 1;

    /// <summary>The strength of each echo against the one before.</summary>
    public float Echo;

    [Seconds] public float EchoDelay = 0.09f;

    private float[]? _samples;

    /// <summary>In seconds, at a pitch of 1.</summary>
    public float Length
    {
        get
        {
            var end = 0f;
            foreach (var layer in Layers)
                end = MathF.Max(end, layer.End);

            return end + (Echo > 0 ? EchoDelay * Echoes : 0);
        }
    }

    public ReadOnlySpan<float> Samples => _samples ??= Synthesiser.Render(this);

    /// <summary>
    /// Refuses a sound longer than a minute, which its notes and their gaps can make of bounded numbers, and one that would
    /// take all the sounds read past what they may hold or be made of together; otherwise makes it while the level loads
    /// rather than at its first use in a fight. Without a device it is never needed.
    /// </summary>
    public void OnLoaded()
    {
        if (!(Length <= SecondsAttribute.Most))
        {
            throw new FormatException(
                $"a sound may last at most {SecondsAttribute.Most} s, but its layers, notes and echoes make this one last " +
                $"{Length.ToString(System.Globalization.CultureInfo.InvariantCulture)} s");
        }

        var held = _held + Synthesiser.SamplesOf(this);
        if (held > (long)MostHeldSeconds * Rate)
        {
            throw new FormatException(
                $"all sounds together may last at most {MostHeldSeconds} s, but with this one they would last {SecondsOf(held)} s");
        }

        var made = _made + MadeOf(Layers);
        if (made > (long)MostMadeSeconds * Rate)
        {
            throw new FormatException(
                $"all sounds together may be made of at most {MostMadeSeconds} s of notes, but with this one they would be made " +
                $"of {SecondsOf(made)} s");
        }

        (_held, _made) = (held, made);
        if (Runtime.Machine.Sound is not null)
            _ = Samples;
    }

    // Never below what the synthesiser makes, which cuts a note short only at the end of the sound.
    private static long MadeOf(List<SoundLayer> layers)
    {
        var made = 0L;
        foreach (var layer in layers)
            made += layer.Notes.Length * (long)(layer.Length * Rate);

        return made;
    }

    // Rounded up, so that a total just past a bound is never told as the bound itself.
    private static string SecondsOf(long samples) =>
        (Math.Ceiling(samples * 100.0 / Rate) / 100).ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Startup(StartupPhase.Reset)]
    private static void Reset() => (_held, _made) = (0, 0);
}
