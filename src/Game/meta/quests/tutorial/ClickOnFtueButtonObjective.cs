using DrumvaleTools.Menus;
using Gameplay;
using Menus;

namespace DrumvaleTools.QuestManager.Samples;

/// <summary>
/// Waits for a tap on one button, with the hand on it, all other input off and, optionally, the game in slow motion. All of that
/// is taken back whenever the button leaves the screen, and set up again when the screen offers it anew. While another screen
/// covers the button, it is taken back too, and set up again once the button is clear.
/// </summary>
public sealed class ClickOnFtueButtonObjective : QuestObjective<bool>
{
    private const string SlowMotionKey = "ftue";

    /// <summary>A part of the screen's object name.</summary>
    [Serialized] private string _menuName = "";

    [Serialized] private string _buttonId = "";
    [Serialized] private TutoHandVisualOptions _tutoHandOptions;
    [Serialized] private bool _useSlowMotion;
    [Serialized, AtLeast(0)] private float _slowMotionScale = 1f;

    private MenuFinder _finder = new();
    private IHaveFtueButtons? _ftueMenu;
    private FtueTargetButton? _targetButton;
    private bool _holdsTheScreen;

    public override float CurrentProgress => 0f;

    public override float TargetProgress => 1f;

    public override float NormalizedProgress => 0f;

    private static UiFeedback.TutorialHandFeedback? Hand => UiFeedback.Instance?.TutorialHand;

    public override bool IsValid() => true;

    public override string GetDescription() => "click on button";

    public override Picture? GetSprite() => null;

    public override void OnLoaded()
    {
        base.OnLoaded();
        (_finder, _ftueMenu, _targetButton) = (new(), null, null);
    }

    protected override bool InitialValue() => false;

    protected override void OnEnter()
    {
        base.OnEnter();
        _ftueMenu = _finder.GetMenu(_menuName) as IHaveFtueButtons;
        if (_ftueMenu == null)
        {
            EngineLog.Warning("Menu does not implement IHaveFtueButtons");
            return;
        }

        _ftueMenu.ButtonsUpdated -= OnFtueButtonsUpdated;
        _ftueMenu.ButtonsUpdated += OnFtueButtonsUpdated;
        OnFtueButtonsUpdated();
    }

    protected override void OnExit()
    {
        base.OnExit();
        _ftueMenu?.ButtonsUpdated -= OnFtueButtonsUpdated;
        ForgetTarget(hideHand: _tutoHandOptions.HideOnComplete);
    }

    private void OnFtueButtonsUpdated()
    {
        var found = _ftueMenu!.FtueButtons.Find(button => button.StillExists() && button.Id == _buttonId);
        if (found == _targetButton)
            return;

        ForgetTarget(hideHand: true);
        _targetButton = found;
        if (found == null)
            return;

        found.Clicked += Complete;
        found.Updated += ShowHandTuto;
        found.PresenceChanged += OnPresenceChanged;
        found.CoverChanged += OnCoverChanged;
        if (found.IsRunning)
            HoldScreen();
    }

    private void OnPresenceChanged(bool isPresent)
    {
        // A pooled button may come back as something else, so one that has left counts only if the screen offers it again.
        if (isPresent)
            HoldScreen();
        else
            ForgetTarget(hideHand: true);
    }

    // Focusing would switch off input on the screen in the way, and leave nothing that the player could tap.
    private void OnCoverChanged(bool isCovered)
    {
        if (isCovered)
            ReleaseScreen(hideHand: true);
        else
            HoldScreen();
    }

    private void HoldScreen()
    {
        if (_holdsTheScreen || _targetButton!.IsCovered)
            return;

        _holdsTheScreen = true;
        ((Menu)_ftueMenu!).FocusOn(true, _targetButton!.Button!);
        ShowHandTuto();
        if (_useSlowMotion)
            TimeUtils.TimeStatScale.Modifier.MultiplicativeModifier.AddModifier(SlowMotionKey, _slowMotionScale);
    }

    private void ShowHandTuto()
    {
        if (!_holdsTheScreen || _targetButton is not { IsReady: true } target || Hand is not { } hand)
            return;

        target.Updated -= ShowHandTuto;
        hand.Show();
        hand.LoopTap(_tutoHandOptions.TapPeriod);
        if (_tutoHandOptions.Mode == TutoHandVisualOptions.ShowMode.MoveTo)
            hand.MoveTo(target.Rect, _tutoHandOptions.Rotation, _tutoHandOptions.Offset);
        else
            hand.Teleport(target.Rect, _tutoHandOptions.Rotation, _tutoHandOptions.Offset);
    }

    private void ForgetTarget(bool hideHand)
    {
        _targetButton?.Clicked -= Complete;
        _targetButton?.Updated -= ShowHandTuto;
        _targetButton?.PresenceChanged -= OnPresenceChanged;
        _targetButton?.CoverChanged -= OnCoverChanged;
        _targetButton = null;
        ReleaseScreen(hideHand);
    }

    private void ReleaseScreen(bool hideHand)
    {
        if (!_holdsTheScreen || Runtime.IsShuttingDown)
            return;

        _holdsTheScreen = false;
        if (hideHand)
            Hand?.Hide();
        MenuExtensions.UnFocus();
        if (!_useSlowMotion)
            return;

        TimeUtils.TimeStatScale.Modifier.MultiplicativeModifier.RemoveModifier(SlowMotionKey);
        if (GameLoop.PlayerExists)
            GameLoop.Player!.CameraAdapter.UpdateDepthFromStairCenter();
    }
}
