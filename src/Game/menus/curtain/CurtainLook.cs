using DrumvaleTools.Menus.Utils;

namespace DrumvaleTools.Menus.Transitions;

/// <summary>One way for the curtain to cover and uncover the screen. Its object is inactive while it is open.</summary>
public abstract class CurtainLook : Component
{
    private readonly RoutineSlot _player = new();
    [Serialized] private Graphic _background = null!;
    [Serialized, Seconds] private float _closeDuration = 0.5f;
    [Serialized, Seconds] private float _openDuration = 0.5f;

    public void Setup(Color color, float closeDuration, float openDuration) =>
        (_background.Color, _closeDuration, _openDuration) = (color, closeDuration, openDuration);

    public void Close(Curve? curve, Action? onEnd) => Play(_closeDuration, share => Cover(curve.Eased(share)), () =>
    {
        Cover(1);
        onEnd?.Invoke();
    });

    public void Open(Curve? curve, Action? onEnd) => Play(_openDuration, share => Cover(1 - curve.Eased(share)), () =>
    {
        // Deactivated first: the callback may start the next close.
        RestOpen();
        Owner.SetActive(false);
        onEnd?.Invoke();
    });

    public void CloseInstantly()
    {
        Owner.SetActive(true);
        _player.Stop();
        Cover(1);
    }

    /// <summary>Hides the screen by an amount, from 0 (not at all) to 1.</summary>
    protected abstract void Cover(float amount);

    /// <summary>Takes the pose in which it waits, unseen, for the next close.</summary>
    protected abstract void RestOpen();

    private void Play(float duration, Action<float> step, Action end)
    {
        Owner.SetActive(true);
        _player.Start(this, Progress.InRealTime(duration, step, end));
    }
}
