/*
 * Builds tweens from a getter, a setter and an end value on one transform or UI rectangle, which
 * is also set as the target, so that one KillAll on it ends them all. The start is read when a
 * tween begins, after its delay, not when it is made. Two tweens of one property do not replace
 * each other: both write in each step, and the one added last shows.
 */
namespace Newel.Engine;

/// <summary>Tweens of where a thing is, how it is turned and how large it is. Each dies with its transform.</summary>
public static class TransformTweens
{
    extension(Transform target)
    {
        public ValueTween<Vector3> TweenPosition(Vector3 to, float seconds) =>
            Tween.To(() => target.Position, value => target.Position = value, to, seconds).WithTarget(target);

        // Writes the same property as the shake, which sets its own resting place plus a swing, so
        // the two do not add up.
        public ValueTween<Vector3> TweenLocalPosition(Vector3 to, float seconds) =>
            Tween.To(() => target.LocalPosition, value => target.LocalPosition = value, to, seconds).WithTarget(target);

        public ValueTween<Vector3> TweenScale(Vector3 to, float seconds) =>
            Tween.To(() => target.LocalScale, value => target.LocalScale = value, to, seconds).WithTarget(target);

        public ValueTween<Vector3> TweenScale(float to, float seconds) => target.TweenScale(new Vector3(to), seconds);

        public ValueTween<Quaternion> TweenLocalRotation(Quaternion to, float seconds) =>
            Tween.To(() => target.LocalRotation, value => target.LocalRotation = value, to, seconds).WithTarget(target);

        /// <summary>Each angle goes the short way round.</summary>
        public ValueTween<Vector3> TweenLocalEuler(Vector3 to, float seconds) =>
            new ValueTween<Vector3>(() => target.LocalEulerAngles, value => target.LocalEulerAngles = value, to, seconds, Turn)
                .WithTarget(target);

        /// <summary>Vibrato is the number of swings a second.</summary>
        public Tween TweenShakePosition(float seconds, Vector3 strength, int vibrato = 10) =>
            new ShakeTween(() => target.LocalPosition, value => target.LocalPosition = value, seconds, strength, vibrato)
                .WithTarget(target);
    }

    extension(UiRect target)
    {
        public ValueTween<Vector2> TweenSize(Vector2 to, float seconds) =>
            Tween.To(() => target.SizeDelta, value => target.SizeDelta = value, to, seconds).WithTarget(target);
    }

    /// <summary>
    /// Adds a share of the shortest difference, so the result may leave the 0 to 360 range: from
    /// 350 to 10 the difference is 20, halfway gives 360, and the end is 370, the same angle as 10.
    /// </summary>
    private static Vector3 Turn(Vector3 from, Vector3 to, float t) =>
        from + t * new Vector3(Maths.DeltaAngle(from.X, to.X), Maths.DeltaAngle(from.Y, to.Y), Maths.DeltaAngle(from.Z, to.Z));
}
