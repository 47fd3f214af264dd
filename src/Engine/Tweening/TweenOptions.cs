namespace Newel.Engine;

/// <summary>The settings that chain onto a new tween. Each gives the same tween back.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        public T WithEase(TweenEase ease)
        {
            if (ease != TweenEase.Unset)
                (tween.Ease, tween.EaseCurve) = (ease, null);

            return tween;
        }

        public T WithEase(Curve curve)
        {
            tween.EaseCurve = curve;
            return tween;
        }

        public T WithDelay(float seconds)
        {
            tween.Delay = MathF.Max(seconds, 0);
            return tween;
        }

        /// <summary>Plays it that many times in all; a negative count is <see cref="Tween.Forever"/>.</summary>
        public T WithLoops(int count, LoopMode mode = LoopMode.Restart)
        {
            (tween.Loops, tween.LoopMode) = (count < 0 ? Tween.Forever : Math.Max(count, 1), mode);
            return tween;
        }

        /// <summary>Names what it is killed by, and dies with when that is a component or a scene object.</summary>
        public T WithTarget(object target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }
}
