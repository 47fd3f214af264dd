namespace Newel.Engine;

/// <summary>A loudspeaker that plays a queue of mono samples at <see cref="SoundMixer.SampleRate"/>.</summary>
public interface ISoundDevice
{
    /// <summary>How many samples have been written and not yet played.</summary>
    int QueuedSamples { get; }

    void Write(ReadOnlySpan<float> samples);
}
