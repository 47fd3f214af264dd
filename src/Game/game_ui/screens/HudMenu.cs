using DrumvaleFramework;
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Utils;
using Gameplay;

namespace Menus;

/// <summary>What lies over a run: the wave's progress, pausing, and the flash of a played card.</summary>
public sealed class HudMenu : Menu
{
    [Serialized] private MenuButton _pauseBt = null!;
    [Serialized] private CanvasGroup _powerupEffect = null!;
    [Serialized, Seconds] private float _duration = 0.6f;
    [Serialized] private Curve _curve = Curve.Linear;

    /// <summary>Active while the game is paused. A button in it resumes, as the pause button does.</summary>
    [Serialized] private SceneObject _pausedLook = null!;

    [Serialized] private MenuButton _resumeBt = null!;

    public bool IsPaused { get; private set; }

    public void TogglePause()
    {
        // The skill offer holds a pause of its own: ending that one would start the next wave behind it.
        if (TryGetActiveMenu<SkillOfferMenu>(out _))
        {
            return;
        }

        if (IsPaused)
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }

    public void Pause()
    {
        SetPaused(true);
        new FrameworkSequence().Next(new PauseGameplayHandler()).Start();
    }

    public void Resume()
    {
        SetPaused(false);
        new FrameworkSequence().Next(new ResumeGameplayHandler()).Start();
    }

    public void PlayPowerupEffect() => StartRoutine(Flash());

    protected override void OnShowStart()
    {
        base.OnShowStart();
        _powerupEffect.Alpha = 0;
        SetPaused(false);
        _pauseBt.Clicked += TogglePause;
        _resumeBt.Clicked += TogglePause;
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        _pauseBt.Clicked -= TogglePause;
        _resumeBt.Clicked -= TogglePause;
    }

    protected override void OnHideEnd()
    {
        base.OnHideEnd();
        _powerupEffect.Alpha = 0;
    }

    protected override void OnFrame()
    {
        // Space stands for the pause button, and so waits while a tutorial keeps the screen's taps from it.
        if (IsShownOrAlmost && Input.WasPressed(Key.Space) && Owner.Get<Raycaster>() is not { Enabled: false })
        {
            TogglePause();
        }
    }

    private void SetPaused(bool value)
    {
        IsPaused = value;
        _pausedLook.SetActive(value);
    }

    private IEnumerator<Wait> Flash()
    {
        for (var time = 0f; time < _duration; time += FrameTime.UnscaledDelta)
        {
            _powerupEffect.Alpha = Maths.Clamp01(_curve.Evaluate(time / _duration));
            yield return Wait.Frame;
        }
    }
}
