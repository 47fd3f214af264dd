/*
 * Turns a click into feedback and an event, and runs an entrance animation followed by a standing
 * one. OnCreate ties the Button's click to SimulateClick, which code can also call directly.
 * OnEnable starts the entrance and IsInteractable later starts or stops the standing animation.
 * The instances that Play returns are kept so that later calls can stop them or queue work behind
 * them.
 */
using DrumvaleTools.Core.Helpers;
using DrumvaleTools.Menus.Animations;

namespace DrumvaleTools.Menus.Utils;

/// <summary>The button of every screen: it answers a tap with motion, a pulse, particles and sound, then reports it.</summary>
public class MenuButton : Component, ILoadHook
{
    [Serialized] private AnimationSettings? _enableAnimation;
    [Serialized] private AnimationSettings? _activeAnimation;
    [Serialized] private AnimationSettings? _clickAnimation;
    [Serialized] private Haptics.HapticsType _clickHaptic = Haptics.HapticsType.LightImpact;
    [Serialized] private ParticleSystem? _particleSystem;
    private AnimationInstance? _enableAnimationInstance;
    private AnimationInstance? _activeAnimationInstance;
    private AnimationInstance? _clickAnimationInstance;
    private Button? _button;

    /// <summary>Raised by every click of every menu button.</summary>
    public static event Action? PlaySound;

    public event Action? Clicked;

    public Button Button => _button ??= Get<Button>()!;
    /// <summary>
    /// Counts subscriptions, not distinct handlers: one method added twice counts as 2, and with
    /// none the list is null and the result 0.
    /// </summary>
    public int ClickActionCount => Clicked?.GetInvocationList().Length ?? 0;

    public bool IsInteractable
    {
        get => Button.Interactable;
        set
        {
            Button.Interactable = value;
            FindInParents<Menu>()?.KeepFocus(Button);
            if (value)
            {
                PlayActiveAnimation();
            }
            else
            {
                DisableActiveAnimation();
            }
        }
    }

    /// <summary>A button stays to be tapped again, so each of its animations leaves it in sight.</summary>
    void ILoadHook.OnLoaded()
    {
        EndsInSight.Require(this, nameof(_enableAnimation), _enableAnimation);
        EndsInSight.Require(this, nameof(_activeAnimation), _activeAnimation);
        EndsInSight.Require(this, nameof(_clickAnimation), _clickAnimation);
    }

    /// <summary>
    /// Does not look at IsInteractable, so a call from code always goes through. Clicked comes
    /// last, so the feedback has already been started when a listener acts on the click.
    /// </summary>
    public void SimulateClick()
    {
        _clickAnimationInstance = _clickAnimation?.Play(Rect);
        if (_clickHaptic != Haptics.HapticsType.None)
        {
            Haptics.PlayHaptic(_clickHaptic, false);
        }

        _particleSystem?.Play();
        PlaySound?.Invoke();
        Clicked?.Invoke();
    }

    public void PlayActiveAnimation()
    {
        // While the entrance still plays, the standing animation is queued behind it, so that the
        // two do not drive the same rectangle at once.
        if (_enableAnimationInstance is { IsPlaying: true })
        {
            _enableAnimationInstance.Append(StartActiveAnimation);
        }
        else
        {
            StartActiveAnimation();
        }
    }

    public void DisableActiveAnimation() => _activeAnimationInstance?.Stop();

    public void StopClickAnimation() => _clickAnimationInstance?.Stop();

    protected override void OnCreate() => Button.Clicked += SimulateClick;

    protected override void OnEnable()
    {
        // With a standing animation present, the entrance hands over to it through the callback;
        // with none, no callback is needed.
        if (_enableAnimation is not null && (_activeAnimation is null || IsInteractable))
        {
            _enableAnimationInstance = _enableAnimation.Play(Rect, _activeAnimation is null ? null : PlayActiveAnimation);
        }
        else
        {
            PlayActiveAnimation();
        }
    }

    /// <summary>
    /// The event is static and outlives the buttons, so its subscribers are cleared here or they
    /// would linger into the next start.
    /// </summary>
    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => PlaySound = null;

    private void StartActiveAnimation() => _activeAnimationInstance = _activeAnimation?.Play(Rect);
}
