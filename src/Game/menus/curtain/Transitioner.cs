/*
 * Covers the screen on request, calls back once it is hidden, and uncovers it again. Close and
 * Open pass the work to one of two child looks, picked by the mode, while this object's own canvas
 * group decides whether the curtain is drawn and blocks input at all. It registers itself as the
 * single Instance in OnCreate and survives scene changes. If it starts closed, it may open by
 * itself after a short delay, unless someone has driven it first.
 */
namespace DrumvaleTools.Menus.Transitions;

/// <summary>The curtain that covers the screen, and blocks input, while the app changes state.</summary>
public sealed class Transitioner : Component, ILoadHook
{
    private const float INIT_DELAY = 0.5f;

    [Serialized] private EMode _mode;
    [Serialized] private bool _startClosed = true;
    [Serialized] private bool _autoOpenAtStart = true;
    [Serialized] private bool _hideAllMenusOnClosed = true;
    [Serialized] private Picture? _sprite;
    [Serialized] private Color _color = Color.Black;
    [Serialized, Seconds] private float _closeDuration = 0.5f;
    [Serialized] private Curve? _closeCurve;
    [Serialized, Seconds] private float _openDuration = 0.5f;
    [Serialized] private Curve? _openCurve;

    /// <summary>Once opened or closed on request, it does nothing by itself: that would swallow the callback.</summary>
    private bool _isDriven;

    public event Action? OnClosed;
    public event Action? OnOpened;

    public enum EMode
    {
        ColorFade,
        SpriteMask,
    }

    /// <summary>Null when the app has no curtain: see <see cref="Exists"/>.</summary>
    public static Transitioner Instance { get; private set; } = null!;

    public static bool Exists => Instance.StillExists();

    /// <summary>
    /// Inactive children are searched too, since the look not in use is switched off, and the one
    /// in use switches itself off once open.
    /// </summary>
    public UiFader? Fader => FindInChildren<UiFader>(includeInactive: true);
    public UiSizeAnimator? SizeAnimator => FindInChildren<UiSizeAnimator>(includeInactive: true);
    public CanvasGroup CanvasGroup => Get<CanvasGroup>()!;

    /// <summary>A close or an open that is still running is replaced, and its callback dropped.</summary>
    public void Close(Action? onEnd = null)
    {
        _isDriven = true;
        SetCovering(true);
        ChooseLook()?.Close(_closeCurve, () =>
        {
            // The caller's callback runs before the public event, and the menus are hidden only
            // after both.
            onEnd?.Invoke();
            OnClosed?.Invoke();
            if (_hideAllMenusOnClosed)
            {
                MenuManager.Instance?.HideAllMenusImmediately();
            }
        });
    }

    public void Open(Action? onEnd = null)
    {
        _isDriven = true;
        ChooseLook()?.Open(_openCurve, () =>
        {
            // Lifted before the callbacks, since one of them may start the next close, whose
            // covering would otherwise be undone here. Until this point input stays blocked, even
            // while the screen is coming into view.
            SetCovering(false);
            onEnd?.Invoke();
            OnOpened?.Invoke();
        });
    }

    /// <summary>Hands the authored values down to the two looks.</summary>
    public void OnLoaded()
    {
        // Opening by itself makes sense only for a curtain that starts closed, so the flag is
        // dropped otherwise.
        _autoOpenAtStart &= _startClosed;
        Fader?.Setup(_color, _closeDuration, _openDuration);
        SizeAnimator?.Setup(_sprite, _color, _closeDuration, _openDuration);
        // Called only for its side effect of leaving the chosen look's object active and the
        // other's inactive.
        ChooseLook();
    }

    protected override void OnCreate()
    {
        Instance = this;
        Owner.KeepAcrossScenes();
        SetCovering(_startClosed);
        if (_startClosed)
        {
            ChooseLook()?.CloseInstantly();
        }
    }

    protected override void OnStart() => StartRoutine(OpeningByItself());

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => Instance = null!;

    private IEnumerator<Newel.Engine.Wait> OpeningByItself()
    {
        yield return Newel.Engine.Wait.Seconds(INIT_DELAY);
        // Checked after the wait, so that a Close or Open made during the delay keeps control.
        if (_startClosed && _autoOpenAtStart && !_isDriven)
        {
            Open();
        }
    }

    private void SetCovering(bool isCovering) =>
        (CanvasGroup.Alpha, CanvasGroup.BlocksPointer) = (isCovering ? 1 : 0, isCovering);

    /// <summary>
    /// Also switches the objects, so it must run before a look is played; a look that has finished
    /// opening is reactivated here.
    /// </summary>
    private CurtainLook? ChooseLook()
    {
        Fader?.Owner.SetActive(_mode == EMode.ColorFade);
        SizeAnimator?.Owner.SetActive(_mode == EMode.SpriteMask);
        return _mode switch
        {
            EMode.ColorFade => Fader,
            EMode.SpriteMask => SizeAnimator,
            _ => null,
        };
    }
}
