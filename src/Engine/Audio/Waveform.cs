namespace Newel.Engine;

/// <summary>The raw material of a <see cref="SoundLayer"/>.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>Hiss. It has no pitch; a filter gives it a colour.</summary>
    Noise,

    /// <summary>Sparse pops, as of fire or gravel. The pitch is the number of pops a second.</summary>
    Crackle,
}
