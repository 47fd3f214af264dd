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
            overlay.Transform.MoveToFront();
            AnimationService.Play(Playing(amount, data, Spawn, onEnd));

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
                icon.MoveEnd = onEachObjectMoveEnd;
                overlay.AddObject(icon.Owner);
                icon.MoveTo(toUi, data, TakeBack, overlay.Rect.Size);
            }
        }

        private static IEnumerator<Wait> Playing(int amount, UiCollectData data, Action spawn, Action? onEnd)
        {
            if (amount > 0)
            {
                if (data.InitialDelay > 0)
                {
                    yield return Wait.RealSeconds(data.InitialDelay);
                }

                float interval = data.SpawnDuration / amount;
                for (int i = 0; i < amount; i++)
                {
                    spawn();
                    yield return interval > 0 ? Wait.RealSeconds(interval) : Wait.Frame;
                }

                yield return Wait.RealSeconds(data.Duration);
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
