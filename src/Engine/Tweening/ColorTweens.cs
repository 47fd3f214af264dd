/*
 * Builds tweens that read and write a material through closures, with the material as target so
 * that KillAll finds them.
 */
namespace Newel.Engine;

/// <summary>Tweens of colour and opacity.</summary>
public static class ColorTweens
{
    extension(Material target)
    {
        public ValueTween<Color> TweenColor(int property, Color to, float seconds) =>
            Tween.To(() => target.GetColor(property), value => target.SetColor(property, value), to, seconds).WithTarget(target);

        // Replaces only A in the colour as it stands at each step, so changes made meanwhile to
        // the other channels survive.
        public ValueTween<float> TweenAlpha(float to, float seconds) =>
            Tween.To(() => target.BaseColor.A, value => target.BaseColor = target.BaseColor with { A = value }, to, seconds)
                .WithTarget(target);
    }
}
