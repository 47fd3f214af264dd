using DrumvaleTools.Menus;

namespace DrumvaleTools.QuestManager.Samples;

/// <summary>Makes the button on its object something that the tutorial can point at.</summary>
public sealed class FtueTargetButton : Component
{
    [Serialized] private UiRect? _rect;
    [Serialized] private bool _readyAtStart;

    private bool? _isReady;
    private bool _wasCovered;

    public event Action? Clicked;

    /// <summary>Raised by every <see cref="SetReady"/>.</summary>
    public event Action? Updated;

    /// <summary>Raised with whether the button is on screen, whenever that changes.</summary>
    public event Action<bool>? PresenceChanged;

    /// <summary>Raised with <see cref="IsCovered"/>, whenever that changes.</summary>
    public event Action<bool>? CoverChanged;

    [Serialized]
    public string Id { get; private set; } = "";

    public bool IsReady => _isReady ?? _readyAtStart;

    /// <summary>Where the hand points.</summary>
    public new UiRect Rect => _rect ?? base.Rect;

    public Button? Button => field ??= Get<Button>();

    /// <summary>
    /// Whether a screen drawn above this button's own is in the way: coming or going, or where a tap on the button would land.
    /// </summary>
    public bool IsCovered
    {
        get
        {
            if (FindInParents<Menu>() is not { } own || MenuManager.Instance is not { } manager)
                return false;

            var tapped = Raycaster.FindAt(Rect.ScreenCentre())?.FindInParents<Menu>();
            var order = own.Owner.Get<Canvas>()?.SortingOrder ?? 0;
            foreach (var other in manager.Menus.Values)
            {
                // Mid-transition a screen may not lie where it will come to rest, so it counts as in the way.
                if (other.IsDisplayed && other.Owner.Get<Canvas>()?.SortingOrder > order
                    && (other.State != Menu.VisibilityStates.Shown || other == tapped))
                {
                    return true;
                }
            }

            return false;
        }
    }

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

    protected override void OnFrame()
    {
        // The upgrade screen keeps its target for good; it need not look while no tutorial waits for it.
        if (CoverChanged is not null && IsCovered != _wasCovered)
        {
            _wasCovered = !_wasCovered;
            CoverChanged?.Invoke(_wasCovered);
        }
    }

    protected override void OnDisable()
    {
        Button?.Clicked -= OnClick;
        PresenceChanged?.Invoke(false);
    }

    private void OnClick() => Clicked?.Invoke();
}
