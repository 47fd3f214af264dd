namespace DrumvaleTools.Menus;

/// <summary>One kind of popup: what it is made from, and how it moves and fades. Lengths are in UI units.</summary>
public sealed class UiFeedbackData : SettingsAsset
{
    public SceneObject Template = null!;
    public Vector2 Velocity;

    /// <summary>Shapes the way from start to end, if it has more than two keys.</summary>
    public Curve? MoveCurve = Curve.EaseInOut;

    [Seconds] public float Duration = 1;
    [Seconds] public float FadeOutDuration;
    [AtLeast(0)] public float MaxFollowSpeed = 100;

    /// <summary>Keeps the whole popup inside the overlay.</summary>
    public bool FollowInScreen;

    public bool HasTemplate => Template is not null;
    public bool HasVelocity => Velocity.Length() > 0.00001f;
    public bool HasMoveCurve => MoveCurve is { Keys.Count: > 2 };
    public bool HasFadeOut => FadeOutDuration > 0;
}
