namespace Newel.Engine;

/// <summary>One ingredient of a sound: a wave that swells, slides and dies away, played once or as a run of notes.</summary>
public sealed class SoundLayer
{
    public Waveform Wave;
    public float Gain = 1;

    /// <summary>Seconds of silence before the first note.</summary>
    [Seconds] public float Start;

    /// <summary>Seconds that one note lasts, its attack included.</summary>
    [Seconds] public float Length = 0.2f;

    public float Attack = 0.003f;

    /// <summary>How sharply it dies away: 1 is evenly, 4 is a pluck.</summary>
    public float Decay = 2;

    /// <summary>In hertz.</summary>
    public float Pitch = 440;

    /// <summary>The pitch that a note slides to; 0 holds it.</summary>
    public float PitchEnd;

    /// <summary>Semitones above the pitch, one for each note.</summary>
    public float[] Notes = [0];

    /// <summary>Seconds from the start of one note to the start of the next.</summary>
    [Seconds] public float NoteGap;

    /// <summary>The depth of a wobble of pitch, in semitones.</summary>
    public float Vibrato;

    public float VibratoRate = 6;

    /// <summary>How strongly a second sine bends the wave. It fades with the note, as the overtones of a bell do.</summary>
    public float Ring;

    /// <summary>The pitch of that sine, as a multiple of the note's: whole numbers are sweet, others metallic.</summary>
    public float RingRatio = 2;

    public SoundFilter Filter;
    public float Cutoff = 1000;

    /// <summary>The cutoff that a note sweeps to; 0 holds it.</summary>
    public float CutoffEnd;

    public float Resonance = 0.8f;

    /// <summary>Overdrive, for grit; 0 is clean.</summary>
    public float Drive;

    public float End => Start + NoteGap * (Notes.Length - 1) + Length;
}
