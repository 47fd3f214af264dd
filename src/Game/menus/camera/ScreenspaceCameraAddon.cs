namespace DrumvaleTools.Menus;

/// <summary>Gives the menu manager its UI camera, and stacks that on each new scene's camera.</summary>
public sealed class ScreenspaceCameraAddon : Component
{
    [Serialized] private ScreenSpaceCamera _screenSpaceCameraTemplate = null!;

    private ScreenSpaceCamera? _screenSpaceCamera;
    private Camera? _parentCamera;

    internal ScreenSpaceCamera GetOrCreateScreenSpaceCamera()
    {
        if (!_screenSpaceCamera.StillExists())
        {
            _screenSpaceCamera = _screenSpaceCameraTemplate.Clone(null);
            _screenSpaceCamera.Owner.Name = _screenSpaceCameraTemplate.Name;
            UpdateScreenspaceCameraState();
        }

        return _screenSpaceCamera;
    }

    /// <summary>Finds the UI camera a new scene camera, if the last one has gone with its scene.</summary>
    internal void UpdateScreenspaceCameraState()
    {
        if (!_parentCamera.StillExists() && _screenSpaceCamera.StillExists())
        {
            TryPutScreenSpaceCameraInStack(_screenSpaceCamera);
        }
    }

    private void TryPutScreenSpaceCameraInStack(ScreenSpaceCamera uiCamera)
    {
        if (Camera.Main is { } main)
        {
            if (!main.Stack.Contains(uiCamera.GetCamera))
            {
                uiCamera.StackOn(_parentCamera = main);
            }

            return;
        }

        foreach (var tag in Stage.FindAll<MainCameraTag>(includeInactive: true))
        {
            if (tag.Owner != uiCamera.Owner && tag.Camera is { RenderType: CameraRenderType.Base } camera)
            {
                uiCamera.StackOn(_parentCamera = camera);
            }
        }
    }
}
