using DrumvaleTools.MobileDebugger;

/// <summary>A drawn finger with a press circle, for recording videos of the game.</summary>
public sealed class UAHand : Component
{
    private const string Down = "Down";

    public StateAnimator Animator = null!;
    public UiRect Self = null!;
    public UiRect Pivot = null!;
    public UiRect CircleUiRect = null!;
    public UiRect HandUiRect = null!;
    public Image HandImage = null!;

    [MobileDebugger.Command(nameof(OnActiveChange))] public bool Active = true;
    [MobileDebugger.Command(nameof(OnCircleChange))] public bool Circle = true;
    [MobileDebugger.Command(0, 25)] public float Speed = 10;
    [MobileDebugger.Command(2, 10)] public float Size = 5;

    public List<Asset> assets = [];
    public int Index;

    /// <summary>Shows a picture; an index that names none keeps the present one.</summary>
    public void Hand(int index)
    {
        if (index >= 0 && index < assets.Count)
            Index = index;
        if (assets.ElementAtOrDefault(Index) is not { } asset)
            return;

        HandImage.Picture = asset.sprite;
        HandUiRect.LocalPosition = new Vector3(asset.offset, 0);
    }

    public void OnActiveChange()
    {
        if (Active)
            Hand(0);
        else
            Animator.SetBool(Down, false);
    }

    public void OnCircleChange() => CircleUiRect.Owner.SetActive(Circle);

    [MobileDebugger.Command]
    public void Previous() => Hand(Index > 0 ? Index - 1 : assets.Count - 1);

    [MobileDebugger.Command]
    public void Next() => Hand(Index + 1 < assets.Count ? Index + 1 : 0);

    protected override void OnCreate()
    {
        MobileDebugger.Subscribe(this);
        Animator.SetBool(Down, false);
        if (Active)
            Hand(Index);
    }

    /// <summary>A picture of a hand, and the place that puts its fingertip on the pivot.</summary>
    public sealed class Asset
    {
        public Picture sprite = null!;
        public Vector2 offset;
    }
}
