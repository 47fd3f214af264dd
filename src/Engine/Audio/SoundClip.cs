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

    // Made while the level loads rather than at its first use in a fight; without a device it is never needed.
    public void OnLoaded()
    {
        if (Runtime.Machine.Sound is not null)
            _ = Samples;
    }
}
