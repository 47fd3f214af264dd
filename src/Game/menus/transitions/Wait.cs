namespace DrumvaleTools.Menus.Transitions;

/// <summary>Only lets time pass. It is game time, so the wait stands still while the game does.</summary>
public class Wait : Transition
{
    [Serialized, Seconds] private float duration = 0.25f;

    public override void Play(Menu menu, Action? callback = null) => Run(menu, Waiting(callback));

    public sealed override void SetToFrom(Menu menu) => Stop(menu);

    public sealed override void SetToTo(Menu menu) => Stop(menu);

    private IEnumerator<Newel.Engine.Wait> Waiting(Action? callback)
    {
        yield return Newel.Engine.Wait.Seconds(duration);
        callback?.Invoke();
    }
}
