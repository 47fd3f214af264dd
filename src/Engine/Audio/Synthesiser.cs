namespace Newel.Engine;

/// <summary>Turns a recipe into samples. The same recipe always gives the same samples.</summary>
internal static class Synthesiser
{
    /// <summary>The mean level of a clip's loudest tenth of a second.</summary>
    public const float CommonLevel = 0.2f;

    private const int Rate = SoundMixer.SampleRate;
    private const float HighestPeak = 0.9f;

    // Slides and sweeps are worked out once for this many samples: far too fine to hear, and many times cheaper.
    private const int ControlStep = 16;

    /// <summary>How many samples <see cref="Render"/> gives the clip.</summary>
    public static int SamplesOf(SoundClip clip) => (int)(clip.Length * Rate) + 1;

    public static float[] Render(SoundClip clip)
    {
        var samples = new float[SamplesOf(clip)];
        var noise = new LocalRandom(1);
        foreach (var layer in clip.Layers)
        {
            for (var note = 0; note < layer.Notes.Length; note++)
            {
                var rest = samples.AsSpan((int)((layer.Start + note * layer.NoteGap) * Rate));
                AddNote(rest[..Math.Min((int)(layer.Length * Rate), rest.Length)], layer, layer.Notes[note], ref noise);
            }
        }

        AddEchoes(samples, clip.Echo, (int)(clip.EchoDelay * Rate));
        BringToLevel(samples, clip.Loudness * CommonLevel);
        return samples;
    }

    public static float LevelOf(ReadOnlySpan<float> samples)
    {
        const int window = Rate / 10;
        double energy = 0, highest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i] - (i >= window ? samples[i - window] * samples[i - window] : 0);
            highest = Math.Max(highest, energy);
        }

        return (float)Math.Sqrt(highest / window);
    }

    private static void AddNote(Span<float> output, SoundLayer layer, float semitones, ref LocalRandom noise)
    {
        var filter = default(SweptFilter);
        float phase = 0, ringPhase = 0, step = 0, fade = 0, pop = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var time = (float)i / Rate;
            if (i % ControlStep == 0)
            {
                var progress = (float)i / output.Length;
                var bend = semitones + layer.Vibrato * MathF.Sin(MathF.Tau * layer.VibratoRate * time);
                step = Slide(layer.Pitch, layer.PitchEnd, progress) * MathF.Pow(2, bend / 12) / Rate;
                fade = MathF.Pow(1 - Maths.InverseLerp(layer.Attack, layer.Length, time), layer.Decay);
                filter.Tune(Slide(layer.Cutoff, layer.CutoffEnd, progress), layer.Resonance);
            }

            phase = Wrap(phase + step);
            ringPhase = Wrap(ringPhase + step * layer.RingRatio);
            var at = layer.Ring == 0 ? phase : Wrap(phase + layer.Ring * fade * MathF.Sin(MathF.Tau * ringPhase) / MathF.Tau);
            var value = layer.Wave switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * at),
                Waveform.Triangle => 4 * MathF.Abs(Wrap(at + 0.75f) - 0.5f) - 1,
                Waveform.Square => (Saw(Wrap(at + 0.5f), step) - Saw(at, step)) * 0.6f,
                Waveform.Saw => Saw(at, step),
                Waveform.Noise => noise.Signed(),
                _ => noise.Signed() * (pop = noise.Unit() < step ? 0.5f + 1.5f * noise.Unit() : pop * 0.992f),
            };

            value = filter.Pass(value, layer.Filter) * fade * (time < layer.Attack ? time / layer.Attack : 1);
            output[i] += layer.Gain * (layer.Drive > 0 ? MathF.Tanh(value * (1 + layer.Drive)) : value);
        }
    }

    // By equal ratios, which the ear hears as an even slide.
    private static float Slide(float from, float to, float progress) => to > 0 ? from * MathF.Pow(to / from, progress) : from;

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    // The jump is rounded off over two samples; a sharp one would fold back as out-of-tune whistles.
    private static float Saw(float phase, float step)
    {
        var sinceJump = MathF.Max(0, 1 - phase / step);
        var toJump = MathF.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + sinceJump * sinceJump - toJump * toJump;
    }

    private static void AddEchoes(Span<float> samples, float strength, int delay)
    {
        for (var i = delay; strength > 0 && i < samples.Length; i++)
        {
            // Thinning towards the end, so that the last echo is not cut off with a click.
            samples[i] += samples[i - delay] * strength * MathF.Min(1, (float)(samples.Length - 1 - i) / delay);
        }
    }

    private static void BringToLevel(Span<float> samples, float level)
    {
        var gain = level / MathF.Max(LevelOf(samples), 1e-6f);
        foreach (ref var sample in samples)
            sample = HighestPeak * MathF.Tanh(sample * gain / HighestPeak);
    }

    /// <summary>A two-pole filter that stays stable while its cutoff moves.</summary>
    private struct SweptFilter
    {
        private float _slope;
        private float _damping;
        private float _band;
        private float _low;

        public void Tune(float cutoff, float resonance) =>
            (_slope, _damping) = (MathF.Tan(MathF.PI * MathF.Min(cutoff / Rate, 0.45f)), 1 / resonance);

        public float Pass(float input, SoundFilter kind)
        {
            if (kind == SoundFilter.None)
                return input;

            var band = (_band + _slope * (input - _low)) / (1 + _slope * (_slope + _damping));
            var low = _low + _slope * band;
            (_band, _low) = (2 * band - _band, 2 * low - _low);
            return kind == SoundFilter.Low ? low : kind == SoundFilter.Band ? band : input - _damping * band - low;
        }
    }
}
