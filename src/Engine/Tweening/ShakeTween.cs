namespace Newel.Engine;

/// <summary>Rattles a vector about its value, less and less, and leaves it as it was found.</summary>
internal sealed class ShakeTween(Func<Vector3> get, Action<Vector3> set, float seconds, Vector3 strength, int vibrato)
    : Tween(seconds, TweenEase.Linear)
{
    private Vector3 _rest;
    private float _seed;

    private protected override void Begin() => (_rest, _seed) = (get(), GlobalRandom.Range(0f, 100f));

    private protected override void Show(float progress)
    {
        // Each axis swings at a slightly different rate, so that the path never looks like a line.
        var phase = progress * Duration * vibrato * MathF.PI;
        var swing = new Vector3(MathF.Sin(phase + _seed), MathF.Sin(phase * 0.83f + _seed * 2), MathF.Sin(phase * 0.91f));
        set(_rest + swing * strength * (1 - progress));
    }
}
