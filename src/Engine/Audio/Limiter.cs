namespace Newel.Engine;

/// <summary>Turns the mix down at once when it would clip, and gently back up afterwards.</summary>
internal struct Limiter
{
    public const float Ceiling = 0.9f;

    private const float ReleaseSeconds = 0.25f;
    private const float Release = 1 - 1 / (ReleaseSeconds * SoundMixer.SampleRate);

    private float _peak;

    public void Apply(Span<float> samples)
    {
        foreach (ref var sample in samples)
        {
            _peak = MathF.Max(MathF.Max(MathF.Abs(sample), Ceiling), _peak * Release);
            sample *= Ceiling / _peak;
        }
    }
}
