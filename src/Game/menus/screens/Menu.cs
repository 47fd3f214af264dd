using DrumvaleTools.Core;
using DrumvaleTools.Menus.Animations;
using DrumvaleTools.Menus.Transitions;

namespace DrumvaleTools.Menus;

/// <summary>
/// The base of every screen: it runs shows and hides with their transitions and calls the four hooks, whose overrides call
/// the base first. Any number of screens can be shown at once.
/// </summary>
public partial class Menu : Component, ILoadHook
{
    private const int AllExtraChannels = 0b111;

    public HideAutomationMode AutomationMode;
    public Tag Tags;
    public MenuLoadMode LoadMode;
    public Transition? TransitionIn;
    public Transition? TransitionOut;

    /// <summary>What the latest request handed over; it is there before <see cref="OnShowStart"/>.</summary>
    protected object? _parameter;

    private readonly List<Control> _disabledInteractableBuffer = [];
    private Control[] _focusFilters = [];
    [Serialized] private Body? _body;
    private Canvas? m_canvas;
    private Action? _onHide;

    /// <summary>Puts the body at rest, should the running transition be cut short.</summary>
    private Action<Menu>? _settleBody;

    public static event Action<Menu>? AnyMenuShown;
    public static event Action<Menu>? AnyMenuHidden;

    public event Action? Shown;
    public event Action? EndShown;
    public event Action? Hidden;
    public event Action? EndHidden;

    public enum VisibilityStates
    {
        NotInit,
        Hidden,

        /// <summary>Hiding: the out-transition is running.</summary>
        Hide,
        Shown,

        /// <summary>Showing: the in-transition is running.</summary>
        Show,
    }

    public string Id => MenuManager.GetMenuID(this);
    public VisibilityStates State { get; private set; }
    public bool IsDisplayed => IsShownOrAlmost || State == VisibilityStates.Hide;
    public bool IsShownOrAlmost => State is VisibilityStates.Shown or VisibilityStates.Show;
    public bool IsHiddenOrAlmost => State is VisibilityStates.Hidden or VisibilityStates.Hide;
    public bool IsFocused { get; private set; }
    public Body? Body => _body ??= FindInChildren<Body>();
    public RenderMode RenderMode => _canvas.RenderMode;
    public CanvasGroup? OverrideCanvasGroup => Owner.Get<CanvasGroup>();

    internal MenuVisibility? GetMenuVisibility => Owner.Get<MenuVisibility>();

    protected Canvas _canvas => m_canvas ??= Owner.Get<Canvas>() ?? throw new InvalidOperationException($"{Name} has no canvas.");

    /// <summary>A screen that comes in stays to be used; only its way out may hide it.</summary>
    void ILoadHook.OnLoaded() => EndsInSight.Require(this, nameof(TransitionIn), TransitionIn);

    public virtual void Initialise()
    {
        SetupCanvas();
        State = VisibilityStates.Hidden;
        Owner.SetActive(false);
    }

    public void SetParameter(object? parameter) => _parameter = parameter;

    public void SetActiveRaycasting(bool value) => Owner.Get<Raycaster>()?.Enabled = value;

    public void SetInvisible(bool value) => OverrideCanvasGroup?.Alpha = value ? 0 : 1;

    /// <summary>Leaves only the given controls pressable, until <see cref="ResetInteractability"/> or the next show.</summary>
    public void DisableAllInteractables(bool forceInteractivityOnFilter = false, params Control[] filters)
    {
        (IsFocused, _focusFilters) = (true, filters);
        foreach (var control in FindAllInChildren<Control>())
        {
            if (filters.Contains(control))
            {
                control.Interactable |= forceInteractivityOnFilter;
            }
            else
            {
                HoldBack(control);
            }
        }
    }

    /// <summary>For a control that has just switched itself on or off: under focus, that waits for its end.</summary>
    internal void KeepFocus(Control control)
    {
        if (IsFocused && !_focusFilters.Contains(control))
        {
            _disabledInteractableBuffer.Remove(control);
            HoldBack(control);
        }
    }

    public void ResetInteractability()
    {
        IsFocused = false;
        foreach (var control in _disabledInteractableBuffer)
        {
            if (control.StillExists())
            {
                control.Interactable = true;
            }
        }

        _disabledInteractableBuffer.Clear();
    }

    protected override void OnEnable()
    {
        MenuManager.Instance?.ScreenspaceCameraAddon?.UpdateScreenspaceCameraState();
        MenuManager.Instance?.MenuWasEnabled(this);
    }

    protected override void OnDisable() => MenuManager.Instance?.MenuWasDisabled(this);

    protected virtual void OnShowStart()
    {
        IsFocused = false;
        SetActiveRaycasting(true);
    }

    protected virtual void OnShowEnd()
    {
    }

    protected virtual void OnHideStart()
    {
        IsFocused = false;
        SetActiveRaycasting(false);
    }

    protected virtual void OnHideEnd()
    {
    }

    protected void Show(Action? onHideCallback = null) => Show(null, onHideCallback);

    protected void Show(Action? onShowCallback, Action? onHideCallback, Transition? transition = null)
    {
        if (PreShow(onShowCallback, onHideCallback))
        {
            PlayIn(transition ?? TransitionIn ?? MenuManager.Instance?.DefaultTransitionIn, onShowCallback);
        }
    }

    protected void ShowImmediately()
    {
        if (PreShow(null, null))
        {
            PlayIn(null, null);
        }
    }

    protected void Hide() => Hide(callback: null);

    protected void Hide(Action? callback, Transition? transition = null)
    {
        if (PreHide(callback))
        {
            PlayOut(transition ?? TransitionOut ?? MenuManager.Instance?.DefaultTransitionOut, callback);
        }
    }

    protected void HideImmediately()
    {
        if (PreHide(null))
        {
            PlayOut(null, null);
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => AnyMenuShown = AnyMenuHidden = null;

    private void HoldBack(Control control)
    {
        if (control.Interactable)
        {
            _disabledInteractableBuffer.Add(control);
            control.Interactable = false;
        }
    }

    private void SetupCanvas()
    {
        if (_canvas.Camera is null && ScreenSpaceCamera.Exists && MenuManager.Instance is { } manager)
        {
            _canvas.Camera = ScreenSpaceCamera.Instance.GetCamera;
            _canvas.PlaneDistance = manager.PlaneDistance;
        }

        _canvas.ExtraChannels = AllExtraChannels;
    }

    private bool PreShow(Action? callback, Action? onHide)
    {
        _onHide = onHide;
        if (IsShownOrAlmost)
        {
            if (State == VisibilityStates.Shown)
            {
                callback?.Invoke();
            }

            return false;
        }

        State = VisibilityStates.Show;
        Owner.SetActive(true);
        OnShowStart();
        ResetInteractability();
        Shown?.Invoke();
        AnyMenuShown?.Invoke(this);

        // A hook or a listener may have hidden the screen again.
        return State == VisibilityStates.Show;
    }

    private void PlayIn(Transition? transition, Action? callback)
    {
        SettleBody();
        if (transition is null)
        {
            PostShow(callback);
            return;
        }

        _settleBody = transition.SetToTo;
        transition.Play(this, () =>
        {
            _settleBody = null;
            PostShow(callback);
        });
    }

    private void PostShow(Action? callback)
    {
        State = VisibilityStates.Shown;
        callback?.Invoke();
        OnShowEnd();
        EndShown?.Invoke();
    }

    private bool PreHide(Action? callback)
    {
        if (IsHiddenOrAlmost)
        {
            if (State == VisibilityStates.Hidden)
            {
                callback?.Invoke();
            }

            return false;
        }

        State = VisibilityStates.Hide;
        (var onHide, _onHide) = (_onHide, null);
        onHide?.Invoke();
        OnHideStart();
        Hidden?.Invoke();
        return true;
    }

    private void PlayOut(Transition? transition, Action? callback)
    {
        SettleBody();
        if (transition is null)
        {
            PostHide(callback);
            return;
        }

        _settleBody = transition.SetToFrom;
        transition.Play(this, () =>
        {
            PostHide(callback);

            // Not if the callback has shown the screen again: the routine and the body then belong to that show.
            if (State == VisibilityStates.Hidden)
            {
                SettleBody();
            }
        });
    }

    private void PostHide(Action? callback)
    {
        AnyMenuHidden?.Invoke(this);
        State = VisibilityStates.Hidden;
        Owner.SetActive(false);
        OnHideEnd();
        callback?.Invoke();
        EndHidden?.Invoke();

        if (AutomationMode == HideAutomationMode.ReleaseOnHide)
        {
            Release(this);
        }
        else if (AutomationMode == HideAutomationMode.DestroyOnHide)
        {
            Destroy(this);
        }
    }

    /// <summary>
    /// Ends the running transition without its end step, which would undo a later show or hide. The body is put at rest, since
    /// the next transition may not drive the same properties.
    /// </summary>
    private void SettleBody()
    {
        (var settle, _settleBody) = (_settleBody, null);
        settle?.Invoke(this);
    }
}
