namespace Newel.Engine;

/// <summary>Adds up the playing sources at the end of each frame, keeping the device a little ahead of the ear.</summary>
public static class SoundMixer
{
    public const int SampleRate = 44100;

    private const float ShortestLead = 0.06f;
    private const float LongestLead = 0.25f;

    private static readonly List<SoundSource> Sources = new(32);
    private static readonly float[] Block = new float[(int)(LongestLead * SampleRate)];
    private static Limiter _limiter;

    internal static void Add(SoundSource source) => Sources.Add(source);

    internal static void Remove(SoundSource source) => Sources.Remove(source);

    /// <summary>A clip started many times in one frame is heard once: ten enemies hit by one blast would be deafening.</summary>
    internal static bool HasJustStarted(SoundClip clip)
    {
        foreach (var source in Sources)
        {
            if (source.HasJustStarted(clip))
                return true;
        }

        return false;
    }

    private static void Step()
    {
        if (Runtime.Machine.Sound is { } device)
            Feed(device);

        for (var i = Sources.Count - 1; i >= 0; i--)
            Sources[i].Advance(FrameTime.UnscaledDelta);
    }

    private static void Feed(ISoundDevice device)
    {
        // Slow frames need a longer queue, or it runs dry between them.
        var lead = Math.Clamp(FrameTime.UnscaledDelta * 3, ShortestLead, LongestLead);
        var wanted = (int)(lead * SampleRate) - device.QueuedSamples;
        if (wanted <= 0)
            return;

        var block = Block.AsSpan(0, wanted);
        block.Clear();
        foreach (var source in Sources)
            source.MixInto(block);

        _limiter.Apply(block);
        device.Write(block);
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset()
    {
        Sources.Clear();
        _limiter = default;
        FrameLoop.Add(FrameStage.Sound, Step);
    }
}
