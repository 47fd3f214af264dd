/*
 * Runs the overlay window. OnStart wires the buttons, prepares the logs and the colour picker,
 * opens the agents tab and hides the window, or destroys it when nothing asked for it. From then
 * on Toggle alternates Show, which rebuilds the panels and may freeze time, with Hide, which gives
 * the game its speed back. Focus lends one rectangle to the otherwise hidden window, and UnFocus
 * returns it; until then Toggle does nothing. Tabs go through OpenTab, which leaves just one of
 * the three active.
 */
using System.Globalization;

namespace DrumvaleTools.MobileDebugger;

/// <summary>The developer overlay: a window with a tab of live widgets, one of captured logs and one of device facts.</summary>
public sealed partial class MobileDebuggerGUI : Component
{
    [Serialized] private Email _email = null!;
    [Serialized] private bool _sendWithScreenshot;
    [Serialized] private Slider _sizeSlider = null!;
    [Serialized] private Vector2 _sizeRange = new(0.5f, 1);

    /// <summary>For a scene that is about the overlay: it opens at once, however the game was started.</summary>
    [Serialized] private bool _opensAtStart;

    private bool _shown;
    /// <summary>
    /// Holds a value only between a freezing Show and the next Hide. With the game at 1, a second
    /// Show keeps 1, not its own 0.
    /// </summary>
    private float? _perviousTimeScale;
    private UiRect? focused;
    private Transform? parent;
    private float width;
    private int index;

    public UiRect Self = null!;
    public UiRect Content = null!;
    public UiRect AgentsPanel = null!;
    public UiRect Header = null!;
    public Image Background = null!;
    public SceneObject LogsPanel = null!;
    public SceneObject InfosPanel = null!;
    public Logs Logs = null!;
    public Infos Infos = null!;
    public SceneObject FPS = null!;
    public ColorPicker ColorPicker = null!;
    public Image AgentsButtonImage = null!;
    public Image LogsButtonImage = null!;
    public Image InfosButtonImage = null!;
    public Label InfosText = null!;
    public SceneObject SendButton = null!;
    public Label SendButtonText = null!;
    public Image CloseButtonImage = null!;
    public Label CloseButtonText = null!;
    public Settings Settings = null!;

    public void Show()
    {
        Refresh();
        SetShown(true, "Close", Settings.BackColor);
        if (!Settings.FreezeTime)
            return;

        // Shown twice, the window must not take its own freeze for the game's speed.
        _perviousTimeScale ??= FrameTime.Scale;
        FrameTime.Scale = 0;
    }

    /// <summary>
    /// Goes by the saved speed, not by FreezeTime, so time resumes even if that setting was turned
    /// off while the window was open.
    /// </summary>
    public void Hide()
    {
        SetShown(false, Settings.HideButton ? "" : "Mobile Debugger", Settings.HideButton ? Color.Clear : Settings.FrontColor);
        ColorPicker.Hide();
        FPS.SetActive(!Settings.HideFPS);

        // A command such as Win sets the game going at a speed of its own, which is newer than the one saved.
        if (_perviousTimeScale is { } scale && FrameTime.Scale == 0)
            FrameTime.Scale = scale;
        _perviousTimeScale = null;
    }

    public void Toggle()
    {
        // Show would rebuild the panels while one rectangle is away from its place, so UnFocus has
        // to come first.
        if (Focusing())
            return;

        if (_shown)
            Hide();
        else
            Show();
    }

    public void OpenAgents()
    {
        OpenTab(AgentsPanel.Owner);
        Logs.ClearTexts();
    }

    public void OpenLogs()
    {
        OpenTab(LogsPanel);
        Logs.Open();
    }

    public void OpenInfos()
    {
        OpenTab(InfosPanel);
        Logs.ClearTexts();
        Infos.Clear();
        Infos.Create("ProductName", AppInfo.ProductName);
        Infos.Create("ProductVersion", AppInfo.Version);
        Infos.Create("ProductID", AppInfo.Identifier);
        Infos.Create("BuildGUID", AppInfo.BuildId);
        Infos.Create("Company", AppInfo.Company);
        Infos.Create("Target Frame Rate", Display.TargetFrameRate.ToString(CultureInfo.InvariantCulture));
        Infos.Create("Internet Reachability", DeviceFacts.Current.Reachability.ToString());
        Infos.Create("DeviceID", DeviceFacts.Current.Id);
        Infos.Create("Platform", DeviceFacts.Current.Platform);
        Infos.Create("EngineVersion", AppInfo.EngineVersion);
        Infos.Create("DRUMVALEBUILD", "Softlaunch");
    }

    /// <summary>
    /// A focused rectangle that is destroyed counts as not focused, which lets Toggle work again.
    /// </summary>
    public bool Focusing() => focused.StillExists();

    /// <summary>Hides the window but for one rectangle, so that a value can be tuned while the game runs.</summary>
    public void Focus(UiRect rect)
    {
        if (Focusing())
            return;

        (focused, index, parent, width) = (rect, rect.SiblingIndex, rect.Parent, rect.Size.X);
        // The old place is saved by now, since this changes parent and index. Hide switches off
        // Header and Background but not Self, so the rectangle isn't hidden along with them.
        rect.SetParent(Self);
        rect.Position = new Vector3(Display.Width / 2, Display.Height / 4, 0);
        rect.SetSize(Axis.Horizontal, Self.Size.X / 2);
        Hide();
    }

    public void UnFocus()
    {
        if (focused.StillExists())
        {
            // The parent comes first, as the index counts among its children. All this precedes
            // Show, whose Refresh destroys the panels: a rectangle taken from one goes with it
            // instead of being left on the window.
            focused.SetParent(parent);
            focused.SiblingIndex = index;
            focused.Position = Vector3.Zero;
            focused.SetSize(Axis.Horizontal, width);
        }

        focused = null;
        Show();
    }

    /// <summary>
    /// Hide reads the switch, so a change shows when the window next closes.
    /// </summary>
    [MobileDebugger.Command]
    public void ToggleHideButton() => Settings.HideButton = !Settings.HideButton;

    [MobileDebugger.Command]
    public void ToggleHideFPS() => Settings.HideFPS = !Settings.HideFPS;

    public void SendLogs()
    {
        // Read before the window hides and before the closing message is logged, so that message
        // isn't part of the report.
        var body = LogReport.Build(Logs.Items);
        if (_sendWithScreenshot)
            Hide();

        _email.Send(Settings.LogReceiver, $"Zephrin Logs report from {AppInfo.ProductName}", body, _sendWithScreenshot);
        Log.Simple($"Trying to send Logs sent to {Settings.LogReceiver}...");
    }

    protected override void OnStart()
    {
        MobileDebugger.Subscribe(this);
        if (!Runtime.Machine.WantsDebugger && !_opensAtStart)
        {
            Owner.Destroy();
            return;
        }

        OnClick(CloseButtonImage, Toggle);
        OnClick(AgentsButtonImage, OpenAgents);
        OnClick(LogsButtonImage, OpenLogs);
        OnClick(InfosButtonImage, OpenInfos);
        OnClick(SendButton, SendLogs);
        // The slider works from 0 to 1: with sizes from 0.5 to 1, a Size of 0.75 puts it at 0.5.
        // It is placed before Changed gets its listener, so this doesn't resize anything.
        _sizeSlider.SetWithoutNotice(Maths.InverseLerp(_sizeRange.X, _sizeRange.Y, Settings.Size));
        _sizeSlider.Changed += share => Resize(Maths.Lerp(_sizeRange.X, _sizeRange.Y, share));
        // Both must be ready before OpenAgents and Hide, which call into them.
        Logs.Initialize();
        ColorPicker.Initialize();
        OpenAgents();
        Hide();
        if (_opensAtStart)
            StartRoutine(ShowOnceAllHaveStarted());

        static void OnClick(SceneEntity button, Action action) => button.Get<Button>()!.Clicked += action;
    }

    private IEnumerator<Wait> ShowOnceAllHaveStarted()
    {
        // Components that subscribe in their own OnStart this frame are then there for Refresh to
        // list.
        yield return Wait.Frame;
        Show();
    }

    private void SetShown(bool shown, string buttonText, Color buttonColor)
    {
        _shown = shown;
        Header.Owner.SetActive(shown);
        Background.Owner.SetActive(shown);
        CloseButtonText.Enabled = true;
        CloseButtonText.Text = buttonText;
        CloseButtonImage.Color = buttonColor;
    }

    private void OpenTab(SceneObject open)
    {
        Set(AgentsPanel.Owner, AgentsButtonImage);
        Set(LogsPanel, LogsButtonImage);
        Set(InfosPanel, InfosButtonImage);
        SendButton.SetActive(open == LogsPanel);

        void Set(SceneObject tab, Image button)
        {
            tab.SetActive(tab == open);
            button.Color = tab == open ? Settings.FrontColor : Settings.DarkColor;
        }
    }
}
