/*
 * Takes the next item of the inherited ring for each hit and animates it with a routine.
 * CreateInstance shifts the position and passes the number to Play, which sets its text, facing
 * and badge before it gives Animate to Drive. Drive stops the routine the item had before, so a
 * number reused early begins its phases afresh. Colour and size depend on where the damage lies
 * between _baseDamage and _maxDamage.
 */
using DrumvaleTools.Core.Randoms;

namespace Gameplay.Combat;

/// <summary>Shows the damage of hits as numbers that pop in, hold, and drift away.</summary>
public sealed class HitDamageNumberPooler : SingletonBasePooler<HitDamageNumberPooler, IHitNumber>
{
    [Serialized] private bool _randomizePosition;
    [Serialized, AtLeast(0)] private float _positionRandomCircleRadius = 1;
    [Serialized] private Vector2 _baseOffset;
    [Serialized] private DamageTextAnimationProperties _animationProperties = new();
    [Serialized, AtLeast(0)] private int _baseDamage;
    [Serialized, AtLeast(0)] private int _maxDamage;

    /// <summary>
    /// The fixed seed gives each new pooler the same sequence of offsets.
    /// </summary>
    private Xorshift _random = new(12);
    private Camera? _internalCam;

    public IHitNumber? CreateInstance(Vector3 position, float damageValue, bool isCritical = false)
    {
        position += new Vector3(_baseOffset, 0);
        if (_randomizePosition)
        {
            var factors = new Vector3(_random.NextFloat(), _random.NextFloat(), _random.NextFloat());
            // Spreads the factors around zero: 0.75 becomes 0.5 and 0.25 becomes -0.5, times the
            // radius. Z is cleared, so the shift stays in the world's XY plane.
            position += (factors * 2 - Vector3.One).WithZ(0) * _positionRandomCircleRadius;
        }

        var number = CreateInstance(position);
        // The cast drops the fraction, so 12.9 is shown as 12.
        if (number is not null)
            Play(number, (int)damageValue, isCritical);
        return number;
    }

    /// <summary>Sets the damage at the low end of the colours and sizes; the high end is a multiple of it.</summary>
    public void SetBaseDamageValue(int value) =>
        (_baseDamage, _maxDamage) = (value, value * _animationProperties.MaxDamageFactor);

    public void Play(IHitNumber number, int damage, bool crit)
    {
        if (!_internalCam.StillExists())
            _internalCam = Camera.Main;

        number.SetValue(damage);
        // Facing is set once per hit, so the number does not turn with the camera afterwards.
        number.SetOrientation(_internalCam?.Transform.Forward ?? Vector3.UnitZ);
        number.SetCritical(crit, damage);
        // Between bounds of 10 and 50, a damage of 30 gives level 0.5. With a
        // HighDamageScaleFactor of 2, that makes the number 1.5 times as large while it pops in.
        Drive(number, Animate(number, Maths.InverseLerp(_baseDamage, _maxDamage, damage)));
    }

    /// <summary>Read in place: a copy in a local would be carried by the routine of every hit.</summary>
    private ref readonly DamageTextAnimationProperties Steps => ref _animationProperties;

    private IEnumerator<Wait> Animate(IHitNumber number, float level)
    {
        var color = Steps.ColorGradient.Evaluate(level);
        var size = float.Lerp(1, Steps.HighDamageScaleFactor, level);
        for (var elapsed = 0f; elapsed < Steps.iDuration; elapsed += FrameTime.Delta)
        {
            var t = elapsed / Steps.iDuration;
            number.SetColor(color.WithAlpha(Maths.Lerp(Steps.iFadeStart, Steps.iFadeEnd, Steps.iFadeEase.Evaluate(t))));
            number.SetScale(size * float.Lerp(Steps.iScaleStart, Steps.iScaleEnd, Steps.iScaleEase.Evaluate(t)));
            yield return Wait.Frame;
        }

        // The loop ends before t is sure to have reached 1, so the final alpha is written here. A
        // duration of 0 skips the loop and comes straight to this line.
        number.SetColor(color.WithAlpha(Steps.iFadeEnd));
        number.SetScale(Steps.iScaleEnd);
        yield return Wait.Seconds(Steps.pDuration);

        // Read once, so that each frame places the number at start plus a share of the whole move,
        // and frame times do not add up to a different path.
        var start = number.Transform.Position;
        for (var elapsed = 0f; elapsed < Steps.fDuration; elapsed += FrameTime.Delta)
        {
            var t = elapsed / Steps.fDuration;
            number.SetColor(color.WithAlpha(Maths.Lerp(Steps.iFadeEnd, Steps.fFadeEnd, Steps.fFadeEase.Evaluate(t))));
            number.Transform.Position = start + Steps.fMovePosition * Steps.fMoveEase.Evaluate(t);
            yield return Wait.Frame;
        }

        number.SetColor(color.WithAlpha(Steps.fFadeEnd));
        number.Transform.Position = start + Steps.fMovePosition;
        number.SetActive(false);
    }

    /// <summary>The three phases of a number: in (i), pause (p) and fade out (f).</summary>
    public struct DamageTextAnimationProperties()
    {
        [Seconds] public float iDuration;
        [Fraction] public float iFadeStart;
        [Fraction] public float iFadeEnd;
        public Curve iFadeEase = Curve.Linear;
        public float iScaleStart;
        public float iScaleEnd;
        public Curve iScaleEase = Curve.Linear;

        [Seconds] public float pDuration;

        [Seconds] public float fDuration;
        public Vector3 fMovePosition;
        public Curve fMoveEase = Curve.Linear;
        /// <summary>
        /// The fade out begins at iFadeEnd, so it needs no start value of its own.
        /// </summary>
        [Fraction] public float fFadeEnd;
        public Curve fFadeEase = Curve.Linear;

        /// <summary>From the base damage to the highest.</summary>
        public Gradient ColorGradient = Gradient.White;

        /// <summary>
        /// SetBaseDamageValue multiplies by this: a base of 10 and a factor of 5 put the high end
        /// at 50.
        /// </summary>
        [AtLeast(0)] public int MaxDamageFactor;
        public float HighDamageScaleFactor;
    }
}
