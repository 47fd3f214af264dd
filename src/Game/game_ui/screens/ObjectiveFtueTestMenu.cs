/*
 * Exercises tutorial targets that become ready at different moments. OnCreate collects the targets
 * already among the children; opening the popup makes its button ready once the animation
 * completes, and clicking that button adds a cloned target a second later. Clicking the clone
 * removes it and closes the popup. FtueButtons and ButtonsUpdated carry the late arrival to
 * whoever follows the targets.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.QuestManager.Samples;

namespace Menus;

/// <summary>A developer's screen of awkward tutorial targets: one always there, one in a popup, one that comes late.</summary>
public sealed class ObjectiveFtueTestMenu : Menu, IHaveFtueButtons
{
    private const float PopupSeconds = 0.5f;
    private const float PopupTravel = 150;

    private static ObjectiveFtueTestMenu? _instance;

    [Serialized] private SceneObject _popup = null!;
    [Serialized] private Button _openPopupButton = null!;
    [Serialized] private Button _popupButton = null!;
    [Serialized] private CanvasGroup _popupFadeGroup = null!;
    [Serialized] private UiRect _popupRect = null!;
    [Serialized] private FtueTargetButton _popupFtueButton = null!;
    [Serialized] private FtueTargetButton _buttonToSpawnTemplate = null!;
    [Serialized] private string _buttonToSpawnId = "";

    private Tween? _popupShowSequence;
    private FtueTargetButton? _spawnedButton;
    private Routine? _spawnButtonRoutine;

    public List<FtueTargetButton> FtueButtons { get; private set; } = [];
    public Action? ButtonsUpdated { get; set; }

    public void OpenPopup()
    {
        _popup.SetActive(true);
        // The previous animation is ended first, or two tweens would drive the same fade and
        // position.
        _popupShowSequence?.Kill();
        // The resting place is always height 0, not the current height: reopening while the popup
        // is at 60 still slides from 150 down to 0.
        var rest = _popupRect.LocalPosition.WithY(0);
        _popupShowSequence = new TweenSequence()
            .Append(_popupFadeGroup.TweenAlpha(1, PopupSeconds).From(0))
            .Join(_popupRect.TweenLocalPosition(rest, PopupSeconds).From(rest.WithY(PopupTravel)))
            .OnComplete(OnPopupAnimationEnd);
    }

    /// <summary>
    /// Ready only when the slide is over, so the target is not offered while its button is still
    /// moving.
    /// </summary>
    public void OnPopupAnimationEnd() => _popupFtueButton.SetReady(true);

    public void OnPopupButtonClicked()
    {
        // One spawned button at a time. Another click during the one-second wait cancels that wait
        // and starts it afresh, rather than queueing a second clone.
        if (_spawnedButton is null)
        {
            StopRoutine(_spawnButtonRoutine);
            _spawnButtonRoutine = StartRoutine(InstantiateButtonWithDelay());
        }
    }

    public IEnumerator<Wait> InstantiateButtonWithDelay()
    {
        yield return Wait.Seconds(1);
        _spawnedButton = _buttonToSpawnTemplate.Clone(_popupRect);
        _spawnedButton.Transform.LocalPosition = new Vector3(0, -150, 0);
        _spawnedButton.SetId(_buttonToSpawnId);
        _spawnedButton.SetReady(true);
        _spawnedButton.Get<Button>()?.Clicked += OnSpawnedButtonClicked;
        // The clone did not exist when OnCreate gathered the targets, so it is added by hand and
        // announced once it has its id and is ready.
        FtueButtons.Add(_spawnedButton);
        ButtonsUpdated?.Invoke();
    }

    public void OnSpawnedButtonClicked()
    {
        DestroySpawnedButton();
        _popup.SetActive(false);
    }

    public void DestroySpawnedButton()
    {
        if (_spawnedButton is null)
        {
            return;
        }

        // Taken out of the list and unsubscribed while it still exists. Clearing the field
        // afterwards is what lets the popup button spawn another.
        FtueButtons.Remove(_spawnedButton);
        _spawnedButton.Get<Button>()?.Clicked -= OnSpawnedButtonClicked;
        _spawnedButton.Owner.Destroy();
        _spawnedButton = null;
    }

    protected override void OnCreate()
    {
        if (_instance.StillExists())
        {
            EngineLog.Error($"You have twice the same {this} instantiated");
            _instance.Owner.Destroy();
        }
        else
        {
            _instance = this;
        }

        _popupFtueButton.SetReady(false);
        // Inactive children are included so that targets inside a closed popup are found too.
        FtueButtons = [.. FindAllInChildren<FtueTargetButton>(includeInactive: true)];
    }

    protected override void OnShowStart()
    {
        _popup.SetActive(false);
        base.OnShowStart();
        _openPopupButton.Clicked += OpenPopup;
        _popupButton.Clicked += OnPopupButtonClicked;
    }

    protected override void OnHideStart()
    {
        // Also cancels a spawn still waiting out its delay, so no button appears after the screen
        // has begun to hide.
        StopAllRoutines();
        _openPopupButton.Clicked -= OpenPopup;
        _popupButton.Clicked -= OnPopupButtonClicked;
        base.OnHideStart();
    }

    [Startup(StartupPhase.Reset)]
    private static void Init() => _instance = null;
}
