namespace Newel.Engine;

/// <summary>Something the player operates. While it is held, it and everything below it are drawn tinted and squeezed.</summary>
public abstract class Control : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float PressSeconds = 0.06f;

    private bool _isHeld;
    private float _depth;

    public bool Interactable = true;
    public Color PressedTint = new(0.88f, 0.88f, 0.88f, 1);
    public Color DisabledTint = Color.White;
    public float PressedScale = 1;

    /// <summary>Whether the player can operate it now: running, interactable, and in no group that forbids it.</summary>
    public bool IsUsable
    {
        get
        {
            for (var at = Transform; at is not null; at = at.Parent)
            {
                if (at.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }

            return Interactable && IsRunning;
        }
    }

    internal Color Tint => Interactable ? Color.Lerp(Color.White, PressedTint, _depth) : DisabledTint;

    internal float Squeeze => Maths.Lerp(1, PressedScale, _depth);

    public virtual void OnPointerDown(PointerEvent pointer) => _isHeld = IsUsable;

    public virtual void OnPointerUp(PointerEvent pointer) => _isHeld = false;

    protected override void OnFrame() =>
        _depth = Maths.MoveTowards(_depth, _isHeld ? 1 : 0, FrameTime.UnscaledDelta / PressSeconds);

    protected override void OnDisable()
    {
        _isHeld = false;
        _depth = 0;
    }
}
