namespace Gameplay;

/// <summary>Publishes the depth in front of which nothing decorative may stand, and keeps the prop hider running.</summary>
public sealed class CameraDepthFilter : Component
{
    public float DepthFilter { get; private set; }

    public void SetDepth(float depth)
    {
        DepthFilter = depth;
        AutoPropsHidder.Camera = Get<Camera>();
        AutoPropsHidder.Depth = depth;
        ShaderValues.SetGlobal("_DepthFilter", depth);
    }

    protected override void OnCreate() => AutoPropsHidder.Begin();

    protected override void OnDestroy() => AutoPropsHidder.End();
}
