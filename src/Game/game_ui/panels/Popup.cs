/*
 * Stores a record and runs the panel's transitions in and out, with the buttons switched along the
 * way. SetupAndShow fills the popup and then shows it; Show ends in the callback and OnShowEnd.
 * Both buttons lead through Close to Hide, which deactivates the object once the way out
 * completes. They are subscribed only while the component is enabled.
 */
using DrumvaleTools.Menus.Animations;
using DrumvaleTools.Menus.Utils;

namespace UI;

/// <summary>A dialog that shows a record, and is closed by its button or, optionally, by a tap beside it.</summary>
public abstract class Popup<T> : AnimatedPanel, ILoadHook
{
    [Serialized] private UiRect _animatedTarget = null!;
    [Serialized] private bool _closeOnClickBkg;
    [Serialized] private Button? _backgroundBt;
    [Serialized] private MenuButton? _closeBt;
    [Serialized] private AnimationSettings? _in;
    [Serialized] private AnimationSettings? _out;

    public T? Data { get; private set; }

    /// <summary>What comes in stays to be used; only the way out may hide it.</summary>
    void ILoadHook.OnLoaded() => EndsInSight.Require(this, nameof(_in), _in);

    public override UiRect GetAnimatedTarget() => _animatedTarget;

    public override SceneObject GetActiveTarget() => Owner;

    public override void Enable(bool value)
    {
        base.Enable(value);
        // Runs for both directions, so TransitionIn turns the buttons on as it starts, and a
        // completed way out leaves them on too.
        EnableInteraction(true);
    }

    public virtual void EnableInteraction(bool value)
    {
        _backgroundBt?.Interactable = value;
        _closeBt?.IsInteractable = value;
    }

    public virtual void Setup(T data) => Data = data;

    public void SetupAndShow(T data, bool immediate = false, Action? callback = null, bool enableInteraction = true)
    {
        // The record goes in first, so the popup is filled before it becomes active.
        Setup(data);
        Show(immediate, callback, enableInteraction);
    }

    public void Show(bool immediate = false, Action? callback = null, bool enableInteraction = true)
    {
        EnableInteraction(false);
        // With no animation the transition completes inside this call, so the callback has run
        // before Show returns. If another animation takes over, End never runs.
        TransitionIn<Popup<T>>(End, immediate ? null : _in).Forget();

        void End(Popup<T> _)
        {
            callback?.Invoke();
            if (enableInteraction && !immediate)
            {
                EnableInteraction(true);
            }

            OnShowEnd();
        }
    }

    public virtual void Hide(bool immediate = false, Action? callback = null)
    {
        // Enable is not called until the way out completes, so the buttons stay off during it and
        // a second tap cannot start another Hide.
        EnableInteraction(false);
        // The callback runs after the object has been deactivated.
        TransitionOut<Popup<T>>(_ => callback?.Invoke(), immediate ? null : _out).Forget();
    }

    public void Close() => Hide();

    protected virtual void OnShowEnd()
    {
    }

    protected override void OnEnable()
    {
        if (_closeOnClickBkg)
        {
            _backgroundBt?.Clicked += Close;
        }

        _closeBt?.Clicked += Close;
        EnableInteraction(false);
    }

    protected override void OnDisable()
    {
        // Removed without checking the option, because removing a handler that was never added
        // does nothing.
        _backgroundBt?.Clicked -= Close;
        _closeBt?.Clicked -= Close;
    }
}
