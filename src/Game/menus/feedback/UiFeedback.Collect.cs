using DrumvaleTools.Menus.Animations;
using DrumvaleTools.Menus.Utils;

namespace DrumvaleTools.Menus;

public sealed partial class UiFeedback
{
    [Serialized] private UiCollectData _defautCollectData = null!;

    /// <summary>
    /// Flies streams of icons from one rectangle to another. One callback runs as each icon lands, and one after the last.
    /// </summary>
    public sealed class CollectFeedback(UiFeedback overlay)
    {
        /// <summary>The data that a stream uses when it is given none.</summary>
        public UiCollectData DefaultData => overlay._defautCollectData;

        /// <summary>Flies as many icons as the data gives for an amount of currency.</summary>
        public void Play(
            float currency, UiRect? fromUi, UiRect? toUi, UiCollectData? collectData = null,
            Action? onEnd = null, Action? onEachObjectMoveEnd = null, Picture? overrideSprite = null)
        {
            int amount = (collectData ?? DefaultData).GetObjectsCount(currency);
            Play(amount, fromUi, toUi, collectData, onEnd, onEachObjectMoveEnd, overrideSprite);
        }

        /// <summary>Flies exactly that many icons. With none to fly, the stream is over at once.</summary>
        public void Play(
            int amount, UiRect? fromUi, UiRect? toUi, UiCollectData? collectData = null,
            Action? onEnd = null, Action? onEachObjectMoveEnd = null, Picture? overrideSprite = null)
        {
            var data = collectData ?? DefaultData;
            int flying = 0;
            Action land = () => flying--;
            overlay.Transform.MoveToFront();
            AnimationService.Play(Playing(amount, data, Spawn, () => flying > 0, onEnd));

            void Spawn()
            {
                if (!fromUi.StillExists() || !toUi.StillExists())
                {
                    return;
                }

                var icon = overlay.Pool.Create(data.Template).Get<UiCollectObject>()!;
                if (overrideSprite is not null)
                {
                    icon.SetOverrideSprite(overrideSprite);
                }

                icon.Transform.Position = fromUi.Position;
                flying++;
                icon.MoveEnd = land + onEachObjectMoveEnd;
                overlay.AddObject(icon.Owner);
                icon.MoveTo(toUi, data, TakeBack, overlay.Rect.Size);
            }
        }

        private static IEnumerator<Wait> Playing(
            int amount, UiCollectData data, Action spawn, Func<bool> isAnyFlying, Action? onEnd)
        {
            if (amount > 0)
            {
                if (data.InitialDelay > 0)
                {
                    yield return Wait.RealSeconds(data.InitialDelay);
                }

                // Timed from the start: an interval rounded up to whole frames would draw a dense stream out.
                var start = FrameTime.UnscaledNow;
                float interval = data.SpawnDuration / amount;
                for (int spawned = 1; spawned <= amount; spawned++)
                {
                    spawn();
                    float untilNext = (float)(start + (spawned * interval) - FrameTime.UnscaledNow);
                    if (untilNext > 0 || interval <= 0)
                    {
                        yield return Wait.RealSeconds(untilNext);
                    }
                }

                yield return Wait.RealSeconds(data.Duration);

                // One long frame can bring both this moment and the last landings.
                yield return Wait.While(isAnyFlying);
            }

            onEnd?.Invoke();
        }

        private void TakeBack(UiCollectObject icon)
        {
            icon.MoveEnd = null;
            if (overlay.TakeBack(icon.Owner))
            {
                overlay.FeedbackRemoved?.Invoke();
            }
        }
    }
}
