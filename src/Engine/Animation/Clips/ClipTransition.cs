namespace Newel.Engine;

/// <summary>A way to play a clip: how fast, how it fades in, and what it blends with.</summary>
public sealed class ClipTransition : Asset
{
    public Clip Clip = null!;

    public float Speed = 1;

    /// <summary>Seconds of cross-fade from whatever pose came before.</summary>
    public float Fade = 0.12f;

    /// <summary>Makes this a blend, as from standing to running: this clip at parameter 0, <see cref="Clip"/> at 1.</summary>
    public Clip? BlendFrom;

    /// <summary>The player's parameter that drives the blend.</summary>
    public string BlendParameter = "";

    /// <summary>The least seconds the blend takes from end to end, which hides a parameter that is set in jumps.</summary>
    public float BlendTime = 0.15f;
}
