namespace DrumvaleTools.QuestManager.Samples;

/// <summary>Makes the button on its object something that the tutorial can point at.</summary>
public sealed class FtueTargetButton : Component
{
    [Serialized] private UiRect? _rect;
    [Serialized] private bool _readyAtStart;

    private bool? _isReady;

    public event Action? Clicked;

    /// <summary>Raised by every <see cref="SetReady"/>.</summary>
    public event Action? Updated;

    /// <summary>Raised with whether the button is on screen, whenever that changes.</summary>
    public event Action<bool>? PresenceChanged;

    [Serialized]
    public string Id { get; private set; } = "";

    public bool IsReady => _isReady ?? _readyAtStart;

    /// <summary>Where the hand points.</summary>
    public new UiRect Rect => _rect ?? base.Rect;

    public Button? Button => field ??= Get<Button>();

    public void SetId(string id) => Id = id;

    public void SetReady(bool isReady)
    {
        _isReady = isReady;
        Updated?.Invoke();
    }

    protected override void OnEnable()
    {
        Button?.Clicked += OnClick;
        PresenceChanged?.Invoke(true);
    }

    protected override void OnDisable()
    {
        Button?.Clicked -= OnClick;
        PresenceChanged?.Invoke(false);
    }

    private void OnClick() => Clicked?.Invoke();
}
