namespace Newel.Engine;

/// <summary>A sound, kept as the recipe it is synthesised from.</summary>
public sealed class SoundClip : Asset, ILoadHook
{
    internal const int Echoes = 4;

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
    /// Refuses a sound longer than a minute, which its notes and their gaps can make of bounded numbers; otherwise makes it
    /// while the level loads rather than at its first use in a fight. Without a device it is never needed.
    /// </summary>
    public void OnLoaded()
    {
        if (!(Length <= SecondsAttribute.Most))
        {
            throw new FormatException(
                $"a sound may last at most {SecondsAttribute.Most} s, but its layers, notes and echoes make this one last " +
                $"{Length.ToString(System.Globalization.CultureInfo.InvariantCulture)} s");
        }

        if (Runtime.Machine.Sound is not null)
            _ = Samples;
    }
}
