/// <summary>Says when its object's renderer comes into the view of some camera, and when it leaves the view of all.</summary>
public sealed class VisibleTrigger : Component
{
    public event Action? BecameVisible;

    public event Action? BecameInvisible;

    protected override void OnEnable() => Get<Renderer>()?.VisibilityChanged += OnVisibilityChanged;

    protected override void OnDisable() => Get<Renderer>()?.VisibilityChanged -= OnVisibilityChanged;

    private void OnVisibilityChanged(bool visible) => (visible ? BecameVisible : BecameInvisible)?.Invoke();
}
