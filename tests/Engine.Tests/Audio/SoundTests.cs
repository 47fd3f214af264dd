/*
 * Checks how sounds are made, mixed and bounded, by running a whole engine against a device that
 * records samples in place of playing them. A test starts sources with Play, advances the engine,
 * then looks at the recorded samples or the state of a source. The recorder measures its queue by
 * the engine's clock, not by real time. The two tests of the bounds load clips through engines of
 * their own.
 */
namespace Newel.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly Recorder _device = new();
    private readonly TestEngine _engine;

    public SoundTests() => _engine = new TestEngine(configure: machine => machine with { Sound = _device });

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(Waveform.Sine, 1)]
    [InlineData(Waveform.Saw, 2)]
    [InlineData(Waveform.Square, 0.5f)]
    [InlineData(Waveform.Triangle, 1)]
    public void Pitch_changes_both_the_note_and_its_length(Waveform wave, float pitch)
    {
        var source = Play(Tone(wave));
        source.Pitch = pitch;

        _engine.StepUntil(() => !source.IsPlaying);

        // Counts the upward crossings of zero, one for each wave. The tone holds 200 waves at any
        // pitch, so at pitch 2 they pass in 0.5 s and at pitch 0.5 in 2 s.
        var waves = _device.Samples.Zip(_device.Samples.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);
        Assert.InRange(waves, 198, 201);
        Assert.Equal(1 / pitch, FrameTime.UnscaledNow, 0.03f);
    }

    [Fact]
    public void Clips_come_out_level_whatever_their_layers_add_up_to()
    {
        foreach (var wave in Enum.GetValues<Waveform>())
            Assert.Equal(Synthesiser.CommonLevel, Synthesiser.LevelOf(Tone(wave, gain: 1 + 9 * (int)wave).Samples), 0.03f);
    }

    [Fact]
    public void A_crowd_of_sounds_never_clips()
    {
        // Each call makes a clip of its own; forty starts of one clip in a frame would be no
        // louder than a single start.
        for (var i = 0; i < 40; i++)
            Play(Tone(Waveform.Sine));

        _engine.Advance(1);

        Assert.Equal(Limiter.Ceiling, _device.Samples.Max(MathF.Abs), 0.001f);
    }

    [Fact]
    public void One_clip_started_ten_times_in_a_frame_is_no_louder_than_once()
    {
        var clip = Tone(Waveform.Sine);
        for (var i = 0; i < 10; i++)
            Play(clip);

        _engine.Advance(1);

        Assert.Equal(clip.Samples.ToArray().Max(), _device.Samples.Max());
    }

    [Fact]
    public void A_paused_sound_keeps_its_place_a_muted_one_runs_on_and_a_loop_ends_only_with_its_object()
    {
        var (paused, looping) = (Play(Tone(Waveform.Sine)), Play(Tone(Waveform.Sine)));
        (looping.Loop, looping.Mute) = (true, true);
        _engine.Advance(0.5f);

        paused.Pause();
        // Drops the half second already heard, so that the check below sees only what came after
        // the pause, when the muted loop must add nothing.
        _device.Samples.Clear();
        _engine.Advance(2);
        Assert.All(_device.Samples, sample => Assert.Equal(0, sample));

        paused.Resume();
        // The clip lasts 1 s and had played for 0.5 s: 0.9 s is still inside it, while 1.1 s is
        // past its end.
        _engine.Advance(0.4f);
        Assert.True(paused.IsPlaying);
        _engine.Advance(0.2f);
        Assert.Equal((false, true), (paused.IsPlaying, looping.IsPlaying));

        looping.Owner.SetActive(false);
        Assert.False(looping.IsPlaying);
    }

    /// <summary>
    /// All the sounds read may hold 300 s together, and be made of 600 s of notes: right at a bound they are accepted, and the
    /// next sound, however short, is refused at its file.
    /// </summary>
    [Theory]
    [InlineData("[{Start: 59.8}]", 4, "[{Length: 59.99989}]", "[{Length: 0}]", "all sounds together may last at most 300 s, but with this one they would last 300.01 s")]
    [InlineData("[{Length: 60, Notes: [0, 0, 0]}]", 3, "[{Length: 60}]", "[{Length: 0.00003}]", "all sounds together may be made of at most 600 s of notes, but with this one they would be made of 600.01 s")]
    public void All_sounds_together_may_cost_what_the_bounds_allow_and_not_a_sample_more(
        string layers, int copies, string toTheBound, string past, string said)
    {
        // In the first case four clips of 60 s each hold one sample more than that, so the fifth
        // stops just short of 60 s, and even a length of 0 is then too much. In the second, three
        // clips of three 60 s notes make 540 s, and one more note reaches 600 s.
        using var engine = new TestEngine([
            .. Enumerable.Range(0, copies).Select(i => ($"sound{i}", $"type: SoundClip\nLayers: {layers}")),
            ("bound", $"type: SoundClip\nLayers: {toTheBound}"),
            ("past", $"type: SoundClip\nLayers: {past}"),
        ]);

        for (var i = 0; i < copies; i++)
            Assets.Load<SoundClip>($"sound{i}");
        Assets.Load<SoundClip>("bound");

        Assert.Equal($"past.yaml:1: {said}", Assert.Throws<ContentException>(() => Assets.Load<SoundClip>("past")).Message);
    }

    /// <summary>
    /// With a device, a sound past the bounds is refused before it is made, at next to no cost: making it would take ten
    /// megabytes, or seconds.
    /// </summary>
    [Theory]
    [InlineData("[{Start: 59.8}]", 5, "all sounds together may last at most 300 s, but with this one they would last 300.01 s")]
    [InlineData("[{Length: 60, Notes: [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]}]", 1, "all sounds together may be made of at most 600 s of notes, but with this one they would be made of 660 s")]
    public void A_sound_past_the_bounds_is_refused_before_it_is_made(string layers, int copies, string said)
    {
        using var engine = new TestEngine(
            [.. Enumerable.Range(0, copies).Select(i => ($"sound{i}", $"type: SoundClip\nLayers: {layers}"))],
            configure: machine => machine with { Sound = _device });
        // Loads every sound but the last. With one copy the loop does nothing, and the first sound
        // is itself too much: 11 notes of 60 s make 660 s.
        for (var i = 0; i < copies - 1; i++)
            Assert.Equal(SoundMixer.SampleRate * 60 + 1, Assets.Load<SoundClip>($"sound{i}").Samples.Length);

        // Counts what this thread allocates, so that tests running beside this one do not add to
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var refused = Assert.Throws<ContentException>(() => Assets.Load<SoundClip>($"sound{copies - 1}"));

        Assert.Equal($"sound{copies - 1}.yaml:1: {said}", refused.Message);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    private static SoundClip Tone(Waveform wave, float gain = 1) =>
        new() { Layers = [new SoundLayer { Wave = wave, Pitch = 200, Length = 1, Decay = 1, Gain = gain }] };

    private static SoundSource Play(SoundClip clip) =>
        new SceneObject("sound").Add<SoundSource>(source => (source.Clip, source.PlayOnEnable) = (clip, true));

    /// <summary>A device that plays at the pace of the engine's clock and keeps what it was given.</summary>
    private sealed class Recorder : ISoundDevice
    {
        /// <summary>
        /// Kept apart from the count of Samples, which a test may clear: a queue worked out from
        /// that count would then seem to have run dry.
        /// </summary>
        private int _written;

        public List<float> Samples { get; } = [];

        /// <summary>
        /// What was written less what the clock has played since the engine started, held at 0 once
        /// the clock is ahead.
        /// </summary>
        public int QueuedSamples => Math.Max(0, _written - (int)(FrameTime.UnscaledNow * SoundMixer.SampleRate));

        public void Write(ReadOnlySpan<float> samples)
        {
            Samples.AddRange(samples);
            _written += samples.Length;
        }
    }
}
