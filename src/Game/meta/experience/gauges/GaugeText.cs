/*
 * Turns the events of a gauge controller into label texts. Each event only marks a refresh as
 * wanted; OnFrame carries it out in a later frame, when UpdateTexts fills the tags of every label
 * from the progression and its display info. Forced requests are always written, while animated
 * ones are limited by a minimum delay. Enabling the component registers it with its controller,
 * and disabling it unregisters it.
 */
using System.Globalization;

namespace Metas.Gauges;

/// <summary>Writes the level and the experience of a gauge's progression into labels, at most once a frame.</summary>
public sealed class GaugeText : Component
{
    public const string INTERVAL_NAME = "interval";
    public const string XP_EXCESS_NAME = "xp_excess";
    public const string LEVEL_NAME = "level";
    public const string INFO = $"Use tag for format <{INTERVAL_NAME}>, <{XP_EXCESS_NAME}>, <{LEVEL_NAME}>";
    public const float MIN_DELAY_ANIMATED_REFRESH = 0.02f;

    [Serialized] private TextData[] _texts = [];
    [Serialized] private IGaugeController? m_controller;

    private IGaugeController? _followed;
    private IProgression? _progression;
    private double _lastRefreshTime;
    private RefreshTrigger _refreshTrigger;
    private int _triggerFrame;

    public static void Replace(string toReplace, ref string output, int value) =>
        output = output.Replace(toReplace, value.ToString(CultureInfo.InvariantCulture));

    public void Register(IGaugeController? controller)
    {
        Unregister();
        _followed = controller;
        if (controller == null)
            return;

        controller.Initialised += Initialise;
        controller.Updated += Refresh;
        controller.Animated += AnimatedRefresh;
        // A controller that was bound earlier will not raise Initialised for this new listener, so
        // its progression is fetched here.
        if (controller.IsRegistered)
            Initialise(controller.Progression);
    }

    public void Unregister()
    {
        _followed?.Initialised -= Initialise;
        _followed?.Updated -= Refresh;
        _followed?.Animated -= AnimatedRefresh;
        _followed = null;
    }

    public void Initialise(IProgression? progression)
    {
        (_refreshTrigger, _progression) = (default, progression);
        Refresh();
    }

    public void Refresh() => TriggerRefresh(force: true);

    public void AnimatedRefresh() => TriggerRefresh(force: false);

    protected override void OnEnable() => Register(m_controller ?? Get<IGaugeController>());

    protected override void OnDisable() => Unregister();

    protected override void OnFrame()
    {
        // Waits for a later frame than the first request, so that the requests of one frame end in
        // a single write.
        if (_refreshTrigger.Refresh && FrameTime.FrameCount > _triggerFrame)
            UpdateTexts();
    }

    private void TriggerRefresh(bool force)
    {
        if (_progression == null)
            return;

        // Only the first request sets the frame. An animated gain asks in every frame, and moving
        // the mark each time could postpone the write for as long as it runs.
        if (!_refreshTrigger.Refresh)
            _triggerFrame = FrameTime.FrameCount;
        // A forced request stays forced when an animated one follows before the write.
        _refreshTrigger = new RefreshTrigger(Refresh: true, force || _refreshTrigger.Force);
    }

    private void UpdateTexts()
    {
        var isForced = _refreshTrigger.Force;
        _refreshTrigger = default;

        // An animated refresh that comes too soon is dropped: its animation ends with a forced one.
        if (!isForced && FrameTime.PreciseUnscaledNow - _lastRefreshTime < MIN_DELAY_ANIMATED_REFRESH)
            return;

        _lastRefreshTime = FrameTime.PreciseUnscaledNow;
        foreach (var text in _texts)
            UpdateText(text);
    }

    private void UpdateText(TextData text)
    {
        if (_progression == null || text.Text == null)
        {
            EngineLog.Warning(_progression == null ? "progression is null" : $"text {text} is null");
            return;
        }

        var info = _progression.DisplayInfo;
        text.Text.Owner.SetActive(text.IsMax ? info.IsMaxedOut : !(info.IsMaxedOut && text.HideIfMax));
        if (text.IsMax)
            return;

        var level = _progression.GetCurrentLevel();
        // Gives the total at which the level starts. With level nodes at 0, 100 and 250 and a
        // total of 130, level 1 starts at 100: the excess is 30, the interval 150, and the level
        // is written as 2.
        var levelStart = _progression.ProgressionSettings.GetNeededXpToLevelX(0, level);
        var output = text.Format;
        Replace($"<{INTERVAL_NAME}>", ref output, (int)_progression.GetCurrentLevelXpRange());
        Replace($"<{XP_EXCESS_NAME}>", ref output, (int)info.Xp - (int)levelStart);
        Replace($"<{LEVEL_NAME}>", ref output, level + 1);
        text.Text.Text = output;
    }

    /// <summary>One label, and what it says.</summary>
    public sealed class TextData
    {
        public string Format = $"<{LEVEL_NAME}>";

        /// <summary>The label keeps its own words, and shows only at the maximum.</summary>
        public bool IsMax;

        /// <summary>
        /// Has no effect on a label with IsMax.
        /// </summary>
        public bool HideIfMax;
        public Label? Text;
    }

    private readonly record struct RefreshTrigger(bool Refresh, bool Force);
}
