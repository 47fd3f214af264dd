/*
 * Starts icon flights and target bumps for the collect targets, and copes with a missing overlay,
 * animation or particle effect.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Animations;

namespace Metas.UI;

/// <summary>What the two kinds of collect target do alike.</summary>
internal static class CollectEffects
{
    public static void Fly(float amount, UiRect from, UiRect to, UiCollectData data, Action onEnd, Action? onArrival = null)
    {
        // Without an overlay, onEnd runs before this returns and onArrival is not called, so
        // callers must not rely on arrivals to finish their work.
        if (UiFeedback.Instance is { } overlay)
            overlay.Collect.Play(amount, from, to, data, onEnd, onArrival);
        else
            onEnd();
    }

    public static void Bump(UiRect target, AnimationSettings? animation, ParticleSystem? effect)
    {
        animation?.Play(target);
        effect?.Play();
    }
}
