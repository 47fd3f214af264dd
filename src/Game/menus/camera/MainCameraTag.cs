namespace DrumvaleTools.Menus;

/// <summary>Put on a scene's camera, so that the screens are drawn over it from the moment it becomes active.</summary>
public sealed class MainCameraTag : Component
{
    private Camera? _camera;

    public Camera? Camera => _camera ??= Get<Camera>();

    protected override void OnEnable()
    {
        if (Camera is { RenderType: CameraRenderType.Base } camera && ScreenSpaceCamera.Exists)
        {
            ScreenSpaceCamera.Instance.StackOn(camera);
        }
    }
}
